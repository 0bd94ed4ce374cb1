using System.Collections;
using System.Numerics;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Rendering;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.Mining;

/// <summary>
/// A gold piece the rock threw out. It falls for two seconds and then fades out slowly; tapped while it falls it
/// vanishes at once in a quick fade. A tap pays nothing: the pieces are the mine's decoration. Deactivating the
/// piece ends its fades, and the pool hands it out again.
/// </summary>
public sealed class GoldManager : Behaviour, IPointerHandler
{
    public const float FallSeconds = 2f;
    public const int SlowFadeSteps = 30, SlowFadeStep = 8;
    public const int QuickFadeSteps = 10, QuickFadeStep = 25;

    private static readonly WaitForSeconds FallWait = new(FallSeconds);
    private static readonly WaitForSeconds FadeStepWait = new(0.02f);

    public Image? MyImage;
    public bool MyFlag;
    public bool MyFlag_StartEndGold;

    protected override void OnEnable()
    {
        MyImage = GetComponent<Image>();
        // A piece tapped in mid-air went back to the pool still falling; thrown again, it leaves the rock from rest.
        if (GetComponent<Rigidbody2D>() is { } body) body.Velocity = Vector2.Zero;
        StartCoroutine(EndGold());
        MyFlag = false;
        MyFlag_StartEndGold = false;
    }

    /// <summary>The tap on the piece: only a piece still falling fades, and only once.</summary>
    public void ClickGold()
    {
        if (MyFlag || MyFlag_StartEndGold) return;
        StartCoroutine(EndGoldClick());
        MyFlag = true;
    }

    void IPointerHandler.OnMouseDown() => ClickGold();

    /// <summary>The slow fade after the fall, unless a tap has started the quick one.</summary>
    private IEnumerator EndGold()
    {
        yield return FallWait;
        if (MyFlag) yield break;
        MyFlag_StartEndGold = true;
        yield return Fade(SlowFadeSteps, SlowFadeStep);
    }

    private IEnumerator EndGoldClick() => Fade(QuickFadeSteps, QuickFadeStep);

    /// <summary>Steps the alpha down from opaque, a step every 0.02 seconds, then puts the piece back in the pool.</summary>
    private IEnumerator Fade(int steps, int step)
    {
        for (int i = 0; i < steps; i++)
        {
            if (MyImage != null) MyImage.Color = Color.FromBytes(255, 255, 255, (byte)(255 - step * (i + 1)));
            yield return FadeStepWait;
        }
        GameObject.SetActive(false);
    }
}
