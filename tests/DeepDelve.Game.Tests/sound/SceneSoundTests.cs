/*
 * Plays the whole game and checks which sounds its buttons, keys, restarts and imports start and
 * stop. Played lists the clips started so far, and tests clear it just before the act they look
 * at; Audio.Playing counts the voices of one clip that are still sounding.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Sound;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Platform.Input;

namespace DeepDelve.Game.Tests.Sound;

public sealed class SceneSoundTests : IDisposable
{
    private readonly PlayedGame _play = new();

    public void Dispose() => _play.Dispose();

    private List<string> Played => _play.Driver.Audio.Played;

    [Fact]
    public void The_music_starts_with_the_game_and_stays_off_after_a_restart_once_switched_off()
    {
        Assert.True(SoundsManager.Instance!.BGM!.IsPlaying);

        _play.Game.BGM = false;
        _play.Restart();

        // The manager is fetched again through Instance, as the restart may have put a new one in
        // place.
        Assert.False(SoundsManager.Instance!.BGM!.IsPlaying);
    }

    [Fact]
    public void The_scenes_buttons_tick_and_the_buy_button_pops()
    {
        Played.Clear();

        _play.Driver.Click("SettingsButton");
        Assert.Equal([GameSounds.Button], Played);

        // The settings panel is closed first, since an open panel keeps clicks from the buttons
        // behind it.
        _play.Hud.SetSettingPanel(false);
        Played.Clear();
        _play.Driver.Click("BuyButton");
        Assert.Contains(GameSounds.Buy, Played);
        // The filled slot proves that the sound came with a real purchase.
        Assert.Equal(1, _play.Game.MinerPos[0]);
    }

    [Fact]
    public void After_two_imports_one_music_loop_plays_and_M_silences_it()
    {
        string exports = Path.Combine(_play.Driver.Options.DataDirectory, GameManager.ExportsFolder);
        Directory.CreateDirectory(exports);
        var carried = SaveFiles.ContinuedGame();
        // The imported save must have its music on, or silence after the import would hide a
        // doubled loop.
        carried.BGM = true;
        SaveCarry.Write(Path.Combine(exports, "carried.json"), carried);

        // Each round replaces the running game, so a loop left over from the one before would
        // raise the count above one.
        for (int import = 0; import < 2; import++)
        {
            _play.Driver.Click("SettingsButton");
            _play.Advance(0.5);
            _play.Driver.Click("ImportButton");
            _play.Advance(0.5);
            _play.Driver.Click("ReplaceButton");
            _play.Advance(0.5);
        }
        Assert.Equal(1, _play.Driver.Audio.Playing(GameSounds.Music));

        _play.Driver.PressKey(Key.M);

        Assert.Equal(0, _play.Driver.Audio.Playing(GameSounds.Music));
    }

    [Fact]
    public void The_trains_rolling_sound_stops_with_its_panel_though_N_switched_the_effects_off_on_the_way()
    {
        _play.Game.bEndTrainTutorial = true;
        _play.Game.GoldRushTime = 0;
        _play.Hud.SetGoldRushPanel(true);
        _play.Advance(0.3);
        _play.Driver.Click("GoldRushPanel/Frame/Content/GoldRushButtonObj/StartButton");
        // The ride begins only once the video has been completed.
        _play.Driver.Ads.CompleteVideo();
        _play.Advance(1.5);
        Assert.Equal(1, _play.Driver.Audio.Playing(GameSounds.Train));

        // The key is pressed while the train's loop sounds, so the loop has to be stopped later
        // with the effects already off.
        _play.Driver.PressKey(Key.N);
        _play.Advance(8);
        _play.Driver.Click("GoldRushPanel/Frame/CloseButton");

        Assert.False(_play.Game.Fx);
        Assert.Equal(0, _play.Driver.Audio.Playing(GameSounds.Train));
    }
}
