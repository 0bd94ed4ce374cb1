/*
 * Checks how a button runs its listeners on a click, and when a press that comes from a key counts
 * as one. Both tests build their buttons in a headless TestGame, and the second runs a frame
 * before it presses.
 */
using System.Numerics;
using DeepDelve.Platform.UI;

namespace DeepDelve.Platform.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_runs_the_actions_there_were_when_it_came_and_logs_one_that_throws()
    {
        var button = _game.Create("CloseButton").AddComponent<Button>();
        var ran = new List<string>();
        // Changes the list while the click is running through it. The third action still runs and
        // the late one does not, so Invoke goes by the listeners there were at its start, and the
        // second one's exception is logged without stopping the rest.
        button.AddListener(() => { ran.Add("first"); button.RemoveAllListeners(); button.AddListener(() => ran.Add("late")); });
        button.AddListener(() => throw new InvalidOperationException("no panel"));
        button.AddListener(() => ran.Add("third"));

        button.Invoke();

        Assert.Equal(["first", "third"], ran);
        Assert.Contains(_game.Errors, e => e.Contains("CloseButton") && e.Contains("no panel"));
    }

    [Theory]
    [InlineData("free", true, false)]
    [InlineData("under a panel's backdrop", false, false)]
    [InlineData("under a picture that lets the pointer through", true, false)]
    [InlineData("not interactable", false, true)]
    [InlineData("not interactable under a panel's backdrop", false, false)]
    [InlineData("hidden", false, false)]
    public void A_press_from_a_key_does_what_a_click_on_the_buttons_middle_would(string state, bool clicks, bool refuses)
    {
        var buy = _game.Create("BuyButton", at: new Vector2(0, -580));
        buy.AddComponent(new Image { Size = new Vector2(260, 100) });
        var button = buy.AddComponent<Button>();
        int clicked = 0, refused = 0;
        button.AddListener(() => clicked++);
        button.Refused += () => refused++;
        // The state's words set the scene: "under" lays a panel over the button, and "backdrop"
        // makes that panel catch the pointer.
        if (state.Contains("under"))
            _game.Create("Panel").AddComponent(new Image { Size = new Vector2(720, 1280), SortingLayer = "UI", RaycastTarget = state.Contains("backdrop") });
        button.Interactable = !state.StartsWith("not interactable");
        if (state == "hidden") buy.SetActive(false);
        _game.Frame();

        bool ran = button.Press();

        Assert.Equal(clicks, ran);
        Assert.Equal(clicks ? 1 : 0, clicked);
        // Refused is raised only for a press that reaches a button which is not interactable.
        // Under a backdrop or hidden, the press neither clicks nor is refused.
        Assert.Equal(refuses ? 1 : 0, refused);
    }
}
