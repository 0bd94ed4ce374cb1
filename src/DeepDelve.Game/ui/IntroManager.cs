using System.Collections;
using System.Globalization;
using DeepDelve.Game.Core;
using DeepDelve.Platform.Routines;
using DeepDelve.Platform.Scene;
using DeepDelve.Platform.UI;

namespace DeepDelve.Game.UI;

/// <summary>
/// The loading screen: waits a moment, loads the game scene in the background and shows the progress
/// as a percentage and a filling bar until the game scene takes over.
/// </summary>
public sealed class IntroManager : Behaviour
{
    /// <summary>The loader shows this long before it asks for the mine, then this long more before the load starts.</summary>
    public const float StartDelaySeconds = 0.2f, LoadDelaySeconds = 0.1f;

    private static readonly WaitForSeconds StartDelay = new(StartDelaySeconds);
    private static readonly WaitForSeconds LoadDelay = new(LoadDelaySeconds);

    public Text? progrssText;
    public Image? PrograssImage;
    public bool start;

    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        yield return StartDelay;
        LoadLevel(SceneNames.Game);
    }

    /// <summary>Starts the background load of the scene, once.</summary>
    public void LoadLevel(string nameScene)
    {
        if (start) return;
        StartCoroutine(LoadRoutine(nameScene));
        start = true;
    }

    /// <summary>Loads the game scene at once, without the progress display.</summary>
    public void LoadScenes() => Runtime.Scenes.LoadScene(SceneNames.Game);

    private IEnumerator LoadRoutine(string nameScene)
    {
        yield return LoadDelay;
        var load = Runtime.Scenes.LoadSceneAsync(nameScene);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
    }

    private void ShowProgress(float loadProgress)
    {
        float fraction = ProgressFraction(loadProgress);
        if (progrssText != null) progrssText.Content = ProgressText(fraction);
        if (PrograssImage != null) PrograssImage.FillAmount = fraction;
    }

    /// <summary>The load reports 0.9 when its work is done, so the bar is full from there on.</summary>
    public static float ProgressFraction(float loadProgress) => Math.Clamp(loadProgress / 0.9f, 0f, 1f);

    public static string ProgressText(float fraction) => (fraction * 100).ToString("N0", CultureInfo.InvariantCulture) + "%";
}
