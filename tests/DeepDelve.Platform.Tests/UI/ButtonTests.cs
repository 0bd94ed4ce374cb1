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
        button.AddListener(() => { ran.Add("first"); button.RemoveAllListeners(); button.AddListener(() => ran.Add("late")); });
        button.AddListener(() => throw new InvalidOperationException("no panel"));
        button.AddListener(() => ran.Add("third"));

        button.Invoke();

        Assert.Equal(["first", "third"], ran);
        Assert.Contains(_game.Errors, e => e.Contains("CloseButton") && e.Contains("no panel"));
    }
}
