/*
 * Adds a log listener at Start to whichever of the two click components is set; a missing one is
 * skipped.
 */
using Engine;
using Engine.UI;

/// <summary>Logs its double clicks and long clicks.</summary>
public class DoubleLongClickButton : Component
{
    public DoubleClickButton? doubleClickButton;

    public LongClickButton? longClickButton;

    protected override void Start()
    {
        doubleClickButton?.OnDoubleClick.AddListener(() => Logger.Log("Double click button"));
        longClickButton?.OnLongClick.AddListener(() => Logger.Log("Long click button"));
    }
}
