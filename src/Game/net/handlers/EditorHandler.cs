using Engine;
using Gate;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Map-editor replies. The network manager makes it but does not register it: the map-editor data
/// it would feed belongs to the editor mode.
/// </summary>
public class EditorHandler
{
    public void RegistFunctions()
    {
        MessageManager.AddListener(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST, OnShowMapList);
        MessageManager.AddListener(ClientFunctionDef.MSG_BOX, OnShowMsgBox);
        MessageManager.AddListener(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE, OnFrameTemplate);
    }

    public void OnShowMapList(JsonValue message) => UnansweredEvents.Send.EVENT_MAPEDITOR_RELOADDATA(message);

    public void OnShowMsgBox(JsonValue message) =>
        Debugger.MessageBox(JsonLenient.Str(message, "title"), JsonLenient.Str(message, "content"), JsonLenient.Int(message, "time"));

    public void OnFrameTemplate(JsonValue message) => UnansweredEvents.Send.EVENT_MAPEDITOR_ADDFRAMETEMPLATE(message);
}
