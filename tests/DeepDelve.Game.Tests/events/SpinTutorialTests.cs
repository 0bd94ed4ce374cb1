/*
 * Starts a game with no prepared save and the tutorial's dim left on, then asks for the free spin
 * in two ways: through the button of the open wheel, and by calling AdsTutorial while the wheel is
 * hidden.
 */
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;

namespace DeepDelve.Game.Tests.Events;

/// <summary>A new game, whose spin tutorial has not ended: the wheel's first spin is free.</summary>
public sealed class SpinTutorialTests : IDisposable
{
    private readonly PlayedGame _play = new(tutorialDim: true);

    public void Dispose() => _play.Dispose();

    private SpinWheelManager Wheel => _play.Hud.SpinPanel!.GetComponent<SpinWheelManager>()!;

    [Fact]
    public void Until_the_spin_tutorial_has_ended_the_spin_button_spins_without_a_video()
    {
        _play.Hud.SetSpinPanel(true);
        _play.Advance(0.3);

        _play.Driver.Click("SpinButton");

        Assert.True(Wheel.bStartSpin);
        // The spin began with no video shown and no reward code left waiting.
        Assert.Equal(0, _play.Driver.Ads.ShowCount);
        Assert.Equal(RewardCodes.None, _play.Game.adsIndex);
    }

    [Fact]
    public void The_free_spin_pays_nothing_while_the_wheel_is_hidden()
    {
        Wheel.AdsTutorial();

        Assert.False(Wheel.bStartSpin);
        // The refused spin is not used up.
        Assert.True(_play.Game.isSpin);
        Assert.Equal(RewardCodes.None, _play.Game.adsIndex);
    }
}
