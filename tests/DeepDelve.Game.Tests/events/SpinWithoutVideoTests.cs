/*
 * Plays the spin panel in a running game and reads the button, its two captions and the wheel's
 * bStartSpin flag. WheelOpen brings the game to the starting state with the panel open; a test
 * then changes the video readiness or a game flag and lets frames run, so that the button can
 * follow, before it clicks or asserts. Wheel and Shown look the objects up afresh at each call, so
 * an assertion reads the state of that moment.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Game.UI;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Events;

/// <summary>A spin that may be taken, but no video to take it with: the spin button is greyed, says so and takes no click.</summary>
public sealed class SpinWithoutVideoTests
{
    private const string NoVideoYet = "No video ready yet: try again soon";

    /// <summary>Past the tutorial, the wheel ready to spin, its panel open.</summary>
    private static PlayedGame WheelOpen(bool adsOff)
    {
        var play = new PlayedGame(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()), adsOff: adsOff);
        // With ads on, both videos must be marked not ready to reach the greyed state; with ads
        // off the switch alone is enough.
        if (!adsOff) play.Driver.Ads.SetReady(first: false, second: false);
        play.Game.isSpin = true;
        play.Driver.Click("SpinIcon");
        play.Advance(0.3);
        return play;
    }

    private static SpinWheelManager Wheel(PlayedGame play) => play.Hud.SpinPanel!.GetComponent<SpinWheelManager>()!;
    private static bool Shown(PlayedGame play, string child) => Wheel(play).SpinButton!.Transform.Find(child)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(false, "No video yet", NoVideoYet)]
    [InlineData(true, "Videos off", "Videos are switched off in this game")]
    public void The_spin_button_is_greyed_says_there_is_no_video_and_a_click_spins_nothing(bool adsOff, string caption, string note)
    {
        using var play = WheelOpen(adsOff);

        play.Driver.Click("SpinButton");
        // Half a second passes so that a spin wrongly started by the click would show in
        // bStartSpin below.
        play.Advance(0.5);
        play.Driver.Hover("SpinButton");

        Assert.False(Wheel(play).SpinButton!.GetComponent<Button>()!.Interactable);
        Assert.True(Shown(play, SpinWheelManager.NoVideoName));
        Assert.False(Shown(play, SpinWheelManager.SpinTextName));
        Assert.Equal(caption, Wheel(play).SpinButton!.Transform.Find(SpinWheelManager.NoVideoName)!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(note, play.Driver.Get<BriefNote>("SpinNote").Saying);
        Assert.False(Wheel(play).bStartSpin);
        // The click must not even ask for a video, let alone spin.
        Assert.Equal(0, play.Driver.Ads.ShowCount);
    }

    [Fact]
    public void A_video_coming_ready_turns_the_button_back_to_SPIN()
    {
        using var play = WheelOpen(adsOff: false);

        // One ready video of the two is enough to offer the spin.
        play.Driver.Ads.SetReady(first: false, second: true);
        play.Frames(1);

        Assert.True(Wheel(play).SpinButton!.GetComponent<Button>()!.Interactable);
        Assert.True(Shown(play, SpinWheelManager.SpinTextName));
        Assert.False(Shown(play, SpinWheelManager.NoVideoName));
    }

    [Fact]
    public void A_watched_spin_turns_the_wheel_under_a_greyed_SPIN_while_the_next_video_is_still_on_its_way()
    {
        using var play = WheelOpen(adsOff: false);
        play.Driver.Ads.SetReady(first: true, second: false);
        play.Frames(1);
        play.Driver.Click("SpinButton");
        // The clicked video is still playing here; only the ones after it are marked not ready, so
        // completing it must still start the wheel.
        play.Driver.Ads.SetReady(first: false, second: false);
        play.Frames(2);

        play.Driver.Ads.CompleteVideo();
        play.Frames(2);

        Assert.True(Wheel(play).bStartSpin);
        Assert.False(Wheel(play).SpinButton!.GetComponent<Button>()!.Interactable);
        // The button is grey because the wheel turns, so it keeps SPIN although no video is ready.
        Assert.True(Shown(play, SpinWheelManager.SpinTextName));
        Assert.False(Shown(play, SpinWheelManager.NoVideoName));
    }

    [Fact]
    public void The_spin_tutorials_free_spin_takes_no_video_and_is_offered_without_one()
    {
        using var play = WheelOpen(adsOff: true);
        play.Game.bEndSpinTutorial = false;
        // The button needs this frame to see the tutorial flag; with ads off it would otherwise
        // stay grey and take no click.
        play.Frames(1);

        play.Driver.Click("SpinButton");

        Assert.True(Wheel(play).bStartSpin);
        Assert.False(Shown(play, SpinWheelManager.NoVideoName));
    }
}
