namespace Vossa;

/// <summary>How one window is opened: its template, its canvas order and its behaviour towards touches, the back key and unloading.</summary>
public class UIInfo
{
    public string? ResPath;

    public string? TouchMaskName;

    public int Order = 10;

    public bool NoTouchEffect;

    public bool NoTouchMask;

    public bool AddRoot;

    public bool HalfUi;

    public bool TouchEmptyClose;

    public int UILevel = 2;

    public bool UnRespondEscape;

    public bool UnLoadRes;

    /// <summary>A developer tool: opens only with the developer settings' switch.</summary>
    public bool DeveloperOnly;
}
