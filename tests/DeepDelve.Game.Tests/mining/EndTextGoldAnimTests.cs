/*
 * Checks how a floating gold text ends its life. The text, a child of a slot, rises through a
 * half-second clip whose end calls EndAnim; after that it must be inactive and back under the rest
 * object, without having moved on the screen.
 */
using System.Numerics;
using DeepDelve.Game.Mining;
using DeepDelve.Platform.Animation;

namespace DeepDelve.Game.Tests.Mining;

public sealed class EndTextGoldAnimTests
{
    [Fact]
    public void The_end_of_its_clip_puts_the_text_back_to_rest_where_it_was_shown()
    {
        using var host = new HeadlessRuntime();
        var rest = host.Object("TextPool");
        var slot = host.Object("4");
        slot.Transform.LocalPosition = new Vector3(-80, -200, 0);
        var text = host.Object("GoldText", slot.Transform);
        text.Transform.LocalPosition = new Vector3(0, 105, 0);
        text.AddComponent(new EndTextGoldAnim { parent = rest });
        text.AddComponent<Animator>().AddState(new AnimationClip("Rise", 0.5f)
        {
            OnEnd = o => o.GetComponent<EndTextGoldAnim>()!.EndAnim(),
        });

        // At 0.4 s the clip is still running; 0.2 s more takes it past its end at 0.5 s.
        host.Advance(0.4);
        Assert.True(text.ActiveSelf);
        host.Advance(0.2);

        Assert.False(text.ActiveSelf);
        Assert.Same(rest.Transform, text.Transform.Parent);
        // World position survives the change of parent: slot (-80, -200) plus local (0, 105) gives
        // (-80, -95).
        Assert.Equal(new Vector3(-80, -95, 0), text.Transform.Position);
    }
}
