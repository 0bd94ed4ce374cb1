/*
 * Listens to the whole game: the tests play through PlayedGame and check whether the music runs
 * and which clips the driver's audio has played. Played gathers those clips, so a test clears it
 * before the action it listens to.
 */
using DeepDelve.Game.Sound;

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

        Assert.False(SoundsManager.Instance!.BGM!.IsPlaying);
    }

    [Fact]
    public void The_scenes_buttons_tick_and_the_buy_button_pops()
    {
        Played.Clear();

        _play.Driver.Click("SettingsButton");
        Assert.Equal([GameSounds.Button], Played);

        // The settings panel must be closed first, because an open panel keeps clicks from the buy
        // button.
        _play.Hud.SetSettingPanel(false);
        Played.Clear();
        _play.Driver.Click("BuyButton");
        Assert.Contains(GameSounds.Buy, Played);
        Assert.Equal(1, _play.Game.MinerPos[0]);
    }
}
