/*
 * Drives an Animator frame by frame and checks when clips end, restart, loop and pose. The
 * constructor gives the popup an Idle state and an "Open" clip of 0.1 s that is entered while the
 * flag "isGet" is true. The popup tests set that flag, run frames of fixed length and read _ends,
 * which the clip's OnEnd fills. The last two tests build their own animators and record the Sample
 * calls instead.
 */
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly GameObject _popup;
    private readonly Animator _animator;
    private readonly List<string> _ends = new();

    public AnimatorTests()
    {
        _popup = _game.Create("Popup");
        _animator = _popup.AddComponent<Animator>()
            .AddState(AnimationClip.Idle())
            .AddState(new AnimationClip("Open", 0.1f) { OnEnd = obj => _ends.Add($"Open ended on {obj.Name}@{_game.Runtime.Time.FrameCount}") },
                when: a => a.GetBool("isGet"));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_end_event_of_a_clip_fires_once_when_its_time_is_up()
    {
        _animator.SetBool("isGet", true);

        _game.Frames(10, 0.05f);

        Assert.Equal(["Open ended on Popup@3"], _ends);
    }

    [Fact]
    public void The_clip_plays_again_and_ends_again_when_its_state_is_entered_again()
    {
        _animator.SetBool("isGet", true);
        _game.Frames(4, 0.05f);
        _animator.SetBool("isGet", false);
        // One frame with the flag down is needed to leave the state; without it the clip would
        // merely stay ended.
        _game.Frame(0.05f);
        _animator.SetBool("isGet", true);
        _game.Frames(4, 0.05f);

        Assert.Equal(2, _ends.Count);
    }

    [Fact]
    public void Activating_the_object_starts_the_animator_over()
    {
        _animator.SetBool("isGet", true);
        _game.Frames(4, 0.05f);

        _popup.SetActive(false);
        _popup.SetActive(true);
        // The flag is not set again, so the second end also relies on it outliving the
        // deactivation.
        _game.Frames(4, 0.05f);

        Assert.Equal(2, _ends.Count);
    }

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(0.5f, 5)]
    public void Speed_scales_the_clip_time(float speed, int framesToEnd)
    {
        _animator.Speed = speed;
        _animator.SetBool("isGet", true);

        // The first frame poses at time 0 and later ones add 0.05 times the speed: at 2 the 0.1 s
        // are reached on frame 2, at 0.5 after four steps of 0.025, on frame 5.
        _game.Frames(framesToEnd, 0.05f);

        Assert.Equal([$"Open ended on Popup@{framesToEnd}"], _ends);
    }

    [Fact]
    public void A_looping_clip_poses_the_object_at_its_time_within_the_loop()
    {
        var times = new List<float>();
        var animator = _game.Create("Wheel").AddComponent<Animator>()
            .AddState(new AnimationClip("Spin", 0.1f) { Loop = true, Sample = (_, t) => times.Add(t) });

        _game.Frames(4, 0.04f);

        // The fourth frame stands at 0.12, which wraps to 0.02 in a 0.1 s loop; rounding hides the
        // float error of the sums.
        Assert.Equal([0f, 0.04f, 0.08f, 0.02f], times.Select(t => MathF.Round(t, 4)));
        Assert.Equal("Spin", animator.CurrentState!.Clip.Name);
    }

    [Fact]
    public void A_still_clip_poses_once_each_time_its_state_begins_and_a_flag_set_as_it_was_changes_nothing()
    {
        var poses = new List<string>();
        var icon = _game.Create("Icon").AddComponent<Animator>()
            .AddState(new AnimationClip("Rest", 1) { Loop = true, Still = true, Sample = (_, _) => poses.Add("rest") })
            .AddState(new AnimationClip("Ready", 1) { Loop = true, Sample = (_, _) => poses.Add("ready") }, when: a => a.GetBool("isSpin"));

        // These three frames pose "rest" once because the clip is still. Setting the flag to false
        // again must not re-enter the state, while "ready" poses on both of its frames.
        _game.Frames(3);
        icon.SetBool("isSpin", false);
        _game.Frames(2);
        icon.SetBool("isSpin", true);
        _game.Frames(2);
        icon.SetBool("isSpin", false);
        _game.Frames(2);

        Assert.Equal(["rest", "ready", "ready", "rest"], poses);
    }
}
