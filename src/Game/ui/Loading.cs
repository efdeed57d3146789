// The loading screen: sets the interface language from the device's language, then loads the game
// scene behind a progress bar that fills over exactly three seconds. The game scene is activated only
// when both the load and the three seconds are over.
using System.Collections;
using Engine.Device;
using Engine.Localization;

namespace Summitstride;

public class Loading : Component
{
    public const float FillSeconds = 3f;

    public Slider? loadingSlider;
    public Text? loadingPercentageText;
    public AsyncOperation? op;
    public GameData? gameData;

    protected override void Awake()
    {
        gameData = Host.Resources.Load<GameData>("GameData");
        GetLanguage();
    }

    protected override void Start() => StartCoroutine("LoadingScene");

    /// <summary>A device whose language name contains one of the catalogue's device texts gets that language; every other language, or none, gets English.</summary>
    public static string LanguageFor(string? deviceLanguage) => LanguageCatalogue.Shipped.ForDevice(deviceLanguage);

    private void GetLanguage() => LocalizationManager.CurrentLanguage = LanguageFor(DeviceInfo.Language);

    private IEnumerator LoadingScene()
    {
        op = Host.Scenes.LoadSceneAsync(GameScenes.Game);
        op.allowSceneActivation = false;
        yield return WaitForEndOfFrame.Instance;

        float t = 0f;
        ShowProgress(0f);
        DOTween.To(() => t, x => { t = x; ShowProgress(x); }, 1f, FillSeconds)
            .SetTarget(this)
            .OnComplete(() => op.allowSceneActivation = true);
    }

    private void ShowProgress(float t)
    {
        if (loadingSlider is not null) loadingSlider.value = t;
        if (loadingPercentageText is not null)
            loadingPercentageText.text = ((int)MathF.Truncate(t * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
