using System.Globalization;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The update window "UpdatePanel": its bar follows the resource update's progress. The update
/// reports in jumps (and offline all at once), so the bar glides to each reported value within
/// <see cref="GlideSeconds"/> rather than leaping.
/// </summary>
public class UpdateUI : BaseUI
{
    public const float GlideSeconds = 1.5f;

    /// <summary>"Checking for updates"; the hint below it is the next id.</summary>
    public const int TitleTip = 8178;

    public Slider? SliderProg;

    /// <summary>The last progress the update reported; the bar is on its way there.</summary>
    public float Target { get; private set; }

    private DelegateCallBack? listener;

    // The window opens before the tables load; its texts come in once the tips table is there, in
    // the language of the rest of the game, rather than in a fixed one before.
    private bool worded;

    protected override void Awake()
    {
        base.Awake();
        listener = SetProcessor;
        EventManager.AddListener((int)EventDefine.per_update, listener);
    }

    protected override void OnDestroy()
    {
        if (listener != null) EventManager.RemoveListener((int)EventDefine.per_update, listener);
        base.OnDestroy();
    }

    public void SetProcessor(int value, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var progress) || !float.IsFinite(progress)) return;
        Target = Math.Clamp(progress, 0f, 1f);
    }

    protected override void Update()
    {
        if (!worded && Config.Tips.GetData(TitleTip) != null)
        {
            worded = true;
            LanguageTip.Refresh(Node);
        }
        if (SliderProg == null) return;
        var step = Node.Host.Time.UnscaledDeltaTime / GlideSeconds;
        var value = SliderProg.Value;
        SliderProg.Value = value < Target ? Math.Min(Target, value + step) : Target;
    }
}
