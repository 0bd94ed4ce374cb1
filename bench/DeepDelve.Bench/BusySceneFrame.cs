/*
 * Measures a frame in which physics, animation, UI, audio and pointer input have work on top of
 * the sprites and routines from SpriteSceneFrame.Build. Setup adds those components to chosen
 * objects of the returned list, so it relies on the list's order and length, and warms the runtime
 * up last. Each Frame call then moves the pointer one step along a repeating path and runs one
 * runtime frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeepDelve.Platform;
using DeepDelve.Platform.Animation;
using DeepDelve.Platform.Audio;
using DeepDelve.Platform.Input;
using DeepDelve.Platform.Physics;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Bench;

/// <summary>
/// The sprite scene with everything else a frame of play touches: 40 trigger boxes overlapping in pairs,
/// 20 animators, a panel of buttons, a looping sound, and the pointer moving, pressing and releasing.
/// </summary>
[MemoryDiagnoser]
public class BusySceneFrame
{
    private GameRuntime _runtime = null!;
    /// <summary>
    /// Kept between calls so that the pointer path continues; the whole pattern repeats every 240
    /// frames.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchGame.Create();
        var objects = SpriteSceneFrame.Build(_runtime);
        for (int i = 0; i < 40; i++)
        {
            objects[i].AddComponent(new BoxCollider2D { Size = new Vector2(40, 40) });
            objects[i].AddComponent<TouchCounter>();
        }
        // Objects 100 to 119 lie past the 40 with colliders and the 50 with routines, so no object
        // carries both an animator and one of those.
        for (int i = 100; i < 120; i++)
            objects[i].AddComponent<Animator>()
                .AddState(new AnimationClip("Idle", 1) { Loop = true, Sample = static (s, t) => s.GameObject.Transform.LocalScale = new Vector3(1 + t * 0.1f, 1, 1) })
                .AddState(new AnimationClip("Stop", 0.5f), static a => a.GetBool("isStop"));
        var panel = new GameObject(_runtime, "Panel") { Transform = { LocalPosition = new Vector3(0, 500, 0) } };
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at x = -180, -60, 60 and 180; with a width of 100 that leaves gaps of
            // 20.
            var button = new GameObject(_runtime, "Button" + i, panel.Transform) { Transform = { LocalPosition = new Vector3(i * 120 - 180, 0, 0) } };
            button.AddComponent(new Image { Size = new Vector2(100, 60) });
            button.AddComponent<Button>().AddListener(static () => { });
        }
        var music = new GameObject(_runtime, "Music").AddComponent(new AudioSource { Clip = "music", Loop = true });
        music.Play();
        BenchGame.WarmUp(_runtime);
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        // Sweeps x from -300 to 295 in steps of 5, then jumps back, while y swaps between the
        // first sprite row (-500) and the button panel (500) after each sweep. The pointer is held
        // for 10 frames out of 20. Frame 125, for example, gives x = -275, y = 500, held.
        float x = _frame % 120 * 5 - 300;
        float y = _frame % 240 < 120 ? -500 : 500;
        _runtime.Input.SetPointer(new Vector2(x, y), primaryHeld: _frame % 20 < 10);
        _runtime.Frame(BenchGame.FrameSeconds);
    }

    /// <summary>Counts what reaches a collider's object, as a miner's touch and trigger handlers would.</summary>
    private sealed class TouchCounter : Behaviour, IPointerHandler, ITriggerHandler
    {
        public int Count;

        void IPointerHandler.OnMouseDown() => Count++;
        void IPointerHandler.OnMouseUp() => Count++;
        void ITriggerHandler.OnTriggerEnter2D(Collider2D other) => Count++;
        void ITriggerHandler.OnTriggerStay2D(Collider2D other) => Count++;
        void ITriggerHandler.OnTriggerExit2D(Collider2D other) => Count++;
    }
}
