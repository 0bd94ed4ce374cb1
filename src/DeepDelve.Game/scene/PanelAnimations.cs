using DeepDelve.Game.UI;
using DeepDelve.Game.Board;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Scene;

/// <summary>
/// A panel pops in each time it is shown: its frame swells from a little under its size while the dim behind it
/// deepens. The new-miner-buy panel also shrinks away when it closes ("isEnd"), and its clip's end closes it.
/// </summary>
internal static class PanelAnimations
{
    private const float OpenSeconds = 0.24f;
    private const float CloseSeconds = 0.2f;

    public static void AddPopIn(Animator animator, Transform frame, Image backdrop)
        => animator.AddState(PopIn(frame, backdrop));

    public static void AddPopInAndClose(Animator animator, Transform frame, Image backdrop, Action<GameObject> closed)
    {
        animator.AddState(PopIn(frame, backdrop));
        animator.AddState(Close(frame, backdrop, closed), a => a.GetBool(NewMinerBuyPanelManager.EndFlag));
    }

    private static AnimationClip PopIn(Transform frame, Image backdrop)
    {
        float dim = backdrop.Color.A;
        return new AnimationClip("PanelPopIn", OpenSeconds)
        {
            Sample = (_, t) =>
            {
                float u = t / OpenSeconds;
                Scale(frame, 0.8f + 0.2f * BackOut(u));
                backdrop.Color = backdrop.Color.WithAlpha(dim * MathF.Min(1, u * 1.6f));
            },
        };
    }

    private static AnimationClip Close(Transform frame, Image backdrop, Action<GameObject> closed)
    {
        float dim = backdrop.Color.A;
        return new AnimationClip("PanelClose", CloseSeconds)
        {
            Sample = (_, t) =>
            {
                float u = t / CloseSeconds;
                Scale(frame, 1 - 0.35f * u * u);
                backdrop.Color = backdrop.Color.WithAlpha(dim * (1 - u));
            },
            OnEnd = closed,
        };
    }

    private static void Scale(Transform frame, float s) => frame.LocalScale = new(s, s, 1);

    /// <summary>Eases out past 1 and settles back: the little overshoot of a pop.</summary>
    private static float BackOut(float u)
    {
        const float c = 1.7f;
        float v = u - 1;
        return 1 + (c + 1) * v * v * v + c * v * v;
    }
}
