using System.Collections;
using System.Numerics;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;

namespace DeepDelve.Game.Mining;

/// <summary>
/// The rock above the mine: now and then it shakes and throws out a gold piece, and while the wheel's gold
/// multiplier lasts it throws them fast. A tap on the rock throws one as well. The gold pieces are decoration:
/// neither a throw nor a tap credits any gold. With reduced motion the rock throws without shaking.
/// </summary>
public sealed class GoldEffect : Behaviour, IPointerHandler
{
    /// <summary>The rock's animator flag: the shake plays while it is set.</summary>
    public const string ShakeFlag = "isRock";

    /// <summary>One pass in a hundred per point: the rock throws on 10 passes in 100.</summary>
    public const int ThrowChance = 10;

    private const float Pause = 1f;
    private const float QuickPause = 0.3f;
    private const int PushMin = 60, PushMax = 90;
    private const int LiftMin = 90, LiftMax = 250;

    private static readonly WaitForSeconds PauseWait = new(Pause);
    private static readonly WaitForSeconds QuickPauseWait = new(QuickPause);

    public GameObject? Gold;
    public Rigidbody2D? rigidibody;

    protected override void Start() => StartCoroutine(RockEventRoutine());

    /// <summary>A pass a second, or every 0.3 seconds while the multiplier lasts; each re-reads the multiplier when it starts.</summary>
    private IEnumerator RockEventRoutine()
    {
        while (true) yield return RockEventPass();
    }

    /// <summary>One pass of the drop routine: the chance of a throw, the second throw of the multiplier, and the pause that follows.</summary>
    public WaitForSeconds RockEventPass()
    {
        if (Runtime.Services.Random.Range(0, 100) < ThrowChance) ClickRock();
        if (GameManager.Instance is not { AdsGoldPower: > 1 }) return PauseWait;
        ClickRock();
        return QuickPauseWait;
    }

    /// <summary>Shakes the rock and throws the next gold piece of the pool off to one side.</summary>
    public void ClickRock()
    {
        var game = GameManager.Instance;
        if (game is not { ReducedMotion: true }) GetComponent<Animator>()?.SetBool(ShakeFlag, true);
        if (game?.SetGold(GameObject) is not { } gold) return;
        Gold = gold;
        rigidibody = gold.GetComponent<Rigidbody2D>();
        gold.SetActive(true);

        var random = Runtime.Services.Random;
        int side = random.Range(0, 2);
        int push = random.Range(PushMin, PushMax);
        int lift = random.Range(LiftMin, LiftMax);
        if (rigidibody == null) return;
        var right = Right();
        rigidibody.AddForce((side == 0 ? right : -right) * push);
        rigidibody.AddForce(Up() * lift);
    }

    /// <summary>Bound to the end of the shake.</summary>
    public void EndAnim() => GetComponent<Animator>()?.SetBool(ShakeFlag, false);

    void IPointerHandler.OnMouseDown() => ClickRock();

    private Vector2 Right()
    {
        float angle = Transform.EulerAngles.Z * MathF.PI / 180;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private Vector2 Up()
    {
        var right = Right();
        return new Vector2(-right.Y, right.X);
    }
}
