/*
 * Plays the spin wheel from the video to the payout: how it slows down, which sector pays, and
 * what happens when it is hidden, saved or reported twice in mid-spin. The usual path is
 * OpenWheel, WatchSpinVideo and SpinToTheEnd. The checks follow state shared by the wheel and the
 * game: bStartSpin while it turns, isSpin while a spin is on offer, and AdsGoldPower with SpinTime
 * once a sector has paid. Tests that need a certain result replace RotationSpeed after the video
 * and before the first frame.
 */
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Game.Events;
using DeepDelve.Game.Sound;
using DeepDelve.Game.Tests.Core;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Tests.Events;

public sealed class SpinWheelTests : IDisposable
{
    private const double Frame = 1.0 / 60;

    // A game some way in: the tutorial is over, so the spin icon shows and every spin takes a video.
    private readonly PlayedGame _play = new(directory => SaveFiles.Write(directory, SaveFiles.ContinuedGame()));

    public void Dispose() => _play.Dispose();

    private GameManager Game => _play.Game;
    private SpinWheelManager Wheel => _play.Hud.SpinPanel!.GetComponent<SpinWheelManager>()!;
    private Button SpinButton => Wheel.SpinButton!.GetComponent<Button>()!;
    private string SpinText => Wheel.SpinButton!.Transform.Find(SpinWheelManager.SpinTextName)!.GameObject.GetComponent<Text>()!.Content;
    /// <summary>
    /// One flag for each sector, in the order of PizzaList.
    /// </summary>
    private bool[] Lit => [.. Wheel.PizzaList.Select(sector => sector.GetComponent<Animator>()!.GetBool(SpinWheelManager.WonFlag))];

    private void OpenWheel()
    {
        _play.Driver.Click("SpinIcon");
        _play.Advance(0.3); // the panel's pop-in
    }

    /// <summary>The spin button's video, watched to its end.</summary>
    private void WatchSpinVideo()
    {
        _play.Driver.Click("SpinButton");
        // No frame is played after the video, so a test can still change the starting speed before
        // the wheel has turned.
        _play.Driver.Ads.CompleteVideo();
    }

    /// <summary>Frames until the wheel stops; how many it took.</summary>
    private int SpinToTheEnd()
    {
        int frames = 0;
        // The limit of 1000 frames, nearly 17 seconds, turns a wheel that does not stop into a
        // failed test instead of a hang.
        while (Wheel.bStartSpin && frames < 1000)
        {
            _play.Frames(1);
            frames++;
        }
        Assert.False(Wheel.bStartSpin, "The wheel never stopped.");
        return frames;
    }

    /// <summary>
    /// From 750 down to 50 at 500 a second takes 700 / 500 = 1.4 s, and at a mean speed of 400 that
    /// is 560 degrees. From 1399 it takes 1349 / 500 = 2.698 s at a mean of 724.5, about 1954.7
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(750, 1.4, 560)]
    [InlineData(1399, 2.698, 1954.7)]
    public void The_wheel_slows_by_500_degrees_a_second_each_second_and_stops_below_50(int startSpeed, double seconds, double degrees)
    {
        OpenWheel();
        WatchSpinVideo();
        Wheel.RotationSpeed = startSpeed;

        double took = SpinToTheEnd() * Frame;

        // The stop falls on a whole frame, so it may come up to one frame late; the tiny extra
        // allows for rounding.
        Assert.InRange(took, seconds, seconds + Frame + 1e-9);
        // The frames add up a little more than the smooth slowing down would.
        Assert.InRange(Wheel.SpinPan!.Transform.LocalEulerAngles.Z, degrees, degrees * 1.02);
        Assert.Equal(0, Wheel.RotationSpeed);
    }

    [Fact]
    public void The_sector_under_the_arrow_when_the_wheel_stops_is_the_one_that_pays_and_lights_up()
    {
        OpenWheel();
        var won = new HashSet<int>();
        // Steps through the range of starting speeds so that the wheel stops at many different
        // angles.
        for (int speed = SpinWheelManager.SlowestStart; speed < SpinWheelManager.StartBound; speed += 7)
        {
            Game.isSpin = true; // as the end of the cooldown would
            // Calls the reward directly, which saves a video for every round, and then replaces
            // the speed it chose.
            Wheel.SucessAds();
            Wheel.RotationSpeed = speed;
            SpinToTheEnd();

            int underArrow = SectorNearestTwelveOClock();
            // Compares the whole row of lights: the sector under the arrow is lit and the others
            // are dark.
            Assert.Equal(Enumerable.Range(0, SpinSectors.Count).Select(k => k == underArrow), Lit);
            // The label the player sees, the multiplier paid and the table have to name the same
            // number.
            Assert.Equal("x" + Game.AdsGoldPower, MultiplierLabel(underArrow).Content);
            Assert.Equal(SpinSectors.Multiplier(underArrow), Game.AdsGoldPower);
            won.Add(underArrow);
        }
        // Shows that the speeds tried reached every sector, so none went unchecked.
        Assert.Equal(SpinSectors.Count, won.Count);
    }

    private Text MultiplierLabel(int sector) => Wheel.PizzaList[sector].Transform.Find("Multiplier")!.GameObject.GetComponent<Text>()!;

    /// <summary>Where the sectors' multipliers stand on the screen: the one straight above the hub is under the arrow.</summary>
    private int SectorNearestTwelveOClock()
    {
        var hub = Wheel.SpinPan!.Transform.Position;
        return Enumerable.Range(0, SpinSectors.Count).MaxBy(k =>
        {
            var offset = MultiplierLabel(k).Transform.Position - hub;
            // This is the cosine of the angle from straight up: 1 at twelve o'clock, 0 at three
            // and nine, -1 at six. The largest value is nearest the arrow, worked out from screen
            // positions and not from the wheel's own reckoning.
            return offset.Y / offset.Length();
        });
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_once_and_its_multiplier_holds_the_button_for_the_cooldown()
    {
        OpenWheel();
        Assert.True(SpinButton.Interactable);
        Assert.Equal(SpinWheelManager.SpinLabel, SpinText);
        // Drops the sounds of opening the wheel, so the list below holds those of the spin.
        _play.Driver.Audio.Played.Clear();

        WatchSpinVideo();
        Assert.True(Wheel.bStartSpin);
        Assert.False(SpinButton.Interactable);
        Assert.False(Wheel.CloseButton!.ActiveSelf);
        Assert.False(Game.isSpin);
        Assert.Equal(RewardCodes.None, Game.adsIndex);
        _play.Frames(1);
        Assert.Equal(SpinWheelManager.SpinLabel, SpinText); // the turning wheel leaves the label alone

        SpinToTheEnd();
        // The multiplier is left to chance, so the test checks its range.
        Assert.InRange(Game.AdsGoldPower, 2, 4);
        CountdownAssert.WithinAFrame(300, Game.SpinTime);
        Assert.False(Game.isSpin);
        Assert.False(SpinButton.Interactable);
        Assert.Equal("05:00", SpinText);
        Assert.True(Wheel.CloseButton.ActiveSelf);
        // Other sounds may play as well, so the list is narrowed to the spin's, which must come in
        // this order.
        Assert.Equal([GameSounds.SpinStart, GameSounds.SpinStop], _play.Driver.Audio.Played.Where(clip => clip.StartsWith("spin")));

        // Set by hand to show that the button cuts off parts of a second.
        Game.SpinTime = 65.9f;
        _play.Frames(1);
        Assert.Equal("01:05", SpinText);
        // The button is held during the cooldown, so the click must not bring up a video.
        _play.Driver.Click("SpinButton");
        Assert.False(_play.Driver.Ads.IsShowing);
    }

    [Fact]
    public void The_badge_counts_the_won_multiplier_down_and_when_the_cooldown_ends_the_wheel_offers_a_spin_at_multiplier_1()
    {
        var hud = _play.Hud;
        var iconAnimator = hud.SpinObj!.GetComponent<Animator>()!;
        OpenWheel();
        WatchSpinVideo();
        SpinToTheEnd();
        int power = Game.AdsGoldPower;

        // Half a second off the 300 leaves 299.5, which reads 04:59 on both the badge and the
        // button.
        _play.Advance(0.5);
        Assert.True(hud.SpinBuffObj!.ActiveSelf);
        Assert.Equal("x " + power, hud.SpinBuffText!.Content);
        Assert.Equal("04:59", hud.SpinTimeText!.Content);
        Assert.Equal("04:59", SpinText);
        Assert.False(iconAnimator.GetBool("isSpin"));

        // Goes past the end of the cooldown, when multiplier, button, badge and icon all have to
        // change back.
        _play.Advance(300);
        Assert.Equal(1, Game.AdsGoldPower);
        Assert.True(Game.isSpin);
        Assert.True(SpinButton.Interactable);
        Assert.Equal(SpinWheelManager.SpinLabel, SpinText);
        Assert.False(hud.SpinBuffObj.ActiveSelf);
        Assert.True(iconAnimator.GetBool("isSpin"));
    }

    [Fact]
    public void A_double_click_shows_one_video_and_a_completion_arriving_again_pays_no_second_spin()
    {
        OpenWheel();
        _play.Driver.Click("SpinButton");
        _play.Driver.Click("SpinButton");
        Assert.Equal(1, _play.Driver.Ads.ShowCount);

        _play.Driver.Ads.CompleteVideo();
        _play.Advance(0.5);
        // No frame is played between this reading and the comparison, so any difference would come
        // from the second report.
        float angle = Wheel.z, speed = Wheel.RotationSpeed;
        CompleteASpinAgain();
        Assert.Equal((angle, speed), (Wheel.z, Wheel.RotationSpeed));

        SpinToTheEnd();
        int power = Game.AdsGoldPower;
        var lit = Lit;
        // A value away from 300, so that a cooldown started afresh by the repeated report would
        // show.
        Game.SpinTime = 120; // some of the cooldown gone
        CompleteASpinAgain();
        _play.Frames(1);
        Assert.False(Wheel.bStartSpin);
        Assert.Equal(120, Game.SpinTime, 0.1);
        Assert.Equal(power, Game.AdsGoldPower);
        Assert.Equal(lit, Lit);
    }

    /// <summary>A completion for the spin's code, as a second report of the same video would bring it.</summary>
    private void CompleteASpinAgain()
    {
        // The first completion has reset the code to None, so it has to be put back for the report
        // to mean a spin.
        Game.adsIndex = RewardCodes.Spin;
        Game.AdsRewardedAdCompleted();
    }

    [Fact]
    public void Hiding_the_wheel_mid_spin_holds_it_where_it_stands_and_showing_it_again_finishes_that_spin()
    {
        OpenWheel();
        WatchSpinVideo();
        _play.Advance(0.5);
        float angle = Wheel.z, speed = Wheel.RotationSpeed;

        _play.Driver.PressBack();
        Assert.False(_play.Hud.SpinPanel!.ActiveSelf);
        // Longer than any spin takes, so a wheel that went on turning while hidden would have
        // stopped and paid.
        _play.Advance(3);
        Assert.Equal((angle, speed, true), (Wheel.z, Wheel.RotationSpeed, Wheel.bStartSpin));
        Assert.Equal(1, Game.AdsGoldPower);

        OpenWheel();
        // Opening plays 0.3 seconds, in which the held wheel has already turned further.
        Assert.True(Wheel.z > angle);
        Assert.False(SpinButton.Interactable);
        SpinToTheEnd();
        Assert.InRange(Game.AdsGoldPower, 2, 4);
        Assert.Single(Lit, lit => lit);

        _play.Driver.PressBack();
        // Hiding the wheel after its spin has paid puts the winning light out.
        Assert.All(Lit, Assert.False);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_minimised_or_closed_mid_spin_pays_the_sector_under_the_arrow_and_keeps_it(bool closed)
    {
        OpenWheel();
        WatchSpinVideo();
        _play.Advance(0.5);
        // Hides the wheel before the restart, so the closed case also covers a spin that was being
        // held.
        if (closed) _play.Driver.PressBack();

        if (closed) _play.Restart();
        else
        {
            _play.Driver.Pause();
            _play.Driver.Resume();
        }

        Assert.InRange(Game.AdsGoldPower, 2, 4);
        Assert.False(Game.isSpin);
        // The cooldown has just begun; two seconds are allowed for what has been played since.
        Assert.InRange(Game.SpinTime, Game.MaxSpinTime - 2, Game.MaxSpinTime);
        Assert.False(Wheel.bStartSpin);
    }

    [Fact]
    public void A_wheel_shown_again_mid_spin_offers_no_spin_even_when_the_cooldown_has_run_out()
    {
        Game.SpinTime = 0;
        OpenWheel();
        WatchSpinVideo();
        _play.Driver.PressBack();
        Game.isSpin = true; // what the countdown does while the wheel is held

        OpenWheel();

        // The button must heed the unfinished spin as well as isSpin, which alone would offer a
        // second one here.
        Assert.False(SpinButton.Interactable);
        SpinToTheEnd();
        // The stop uses up the spin again, although the flag was raised while the wheel was held.
        Assert.False(Game.isSpin);
    }

    [Fact]
    public void A_video_that_ends_after_the_wheel_was_closed_or_that_was_closed_early_spins_nothing()
    {
        OpenWheel();
        _play.Driver.Click("SpinButton");
        _play.Driver.Ads.CloseVideoEarly();
        _play.Frames(1);
        // A video closed early leaves the spin on offer, and the wheel stands still.
        Assert.Equal((true, false), (SpinButton.Interactable, Wheel.bStartSpin));

        // Makes both video sources ready again for the second half of the test.
        _play.Driver.Ads.SetReady(true, true);
        _play.Driver.Click("SpinButton");
        // Closes the wheel while the video is still showing, so the reward arrives with no wheel
        // to turn.
        _play.Driver.PressBack();
        _play.Driver.Ads.CompleteVideo();

        Assert.False(Wheel.bStartSpin);
        // The spin is not used up, and the code is cleared so that it cannot pay later.
        Assert.True(Game.isSpin);
        Assert.Equal(RewardCodes.None, Game.adsIndex);
    }

    [Fact]
    public void Mining_pays_the_won_multiplier()
    {
        var perCycle = new List<double>();
        double last = Game.totalMoney;
        // Records the gold of each payment as the difference to the total before it.
        Game.GoldChanged += () =>
        {
            perCycle.Add(Game.totalMoney - last);
            last = Game.totalMoney;
        };
        OpenWheel();
        WatchSpinVideo();
        SpinToTheEnd();
        // Payments made while the wheel was turning came at the old multiplier of 1 and must not
        // be judged by the new one.
        perCycle.Clear();

        _play.Advance(2.5);

        // The continued game's level-2 miner works on the map.
        Assert.NotEmpty(perCycle);
        // Gains are indexed from 0, so entry 1 belongs to the level-2 miner. A won multiplier of 3
        // would make each payment three times that gain.
        Assert.All(perCycle, gain => Assert.Equal(EconomyTables.Gains[1] * Game.AdsGoldPower, gain));
    }
}
