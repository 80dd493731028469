/*
 * Registers the engine-facing helpers that scripts call: audio settings, effects, the guide, node
 * lookups, animator checks and UI tools. LuaExposed.EnsureRegistered calls Register once; the
 * handlers then run on each script call, unpack the arguments by position and forward them to the
 * C# helper. Obj is used where an object is required and OptObj where the script may pass nil.
 * Vec, OptInt and RenderModeOf turn raw script arguments into what the helpers take.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Framework.Lua;

namespace Vossa.Startup;

/// <summary>What the scripts reach of the sound, pool, guide and scene helpers, and the UI tools.</summary>
internal static class LuaExposedCore
{
    internal static void Register()
    {
        LuaExports.Type<TAudioConfig>("Vossa.TAudioConfig")
            .Constructor(static call => new TAudioConfig(call.Str(1), call.Float(2)))
            .Field("sound", static c => c.sound)
            .Field("scale", static c => (double)c.scale);
        // The clip may be nil, and only the scale can be read back, widened to a double as in
        // TAudioConfig.
        LuaExports.Type<TAudioClipConfig>("Vossa.TAudioClipConfig")
            .Constructor(static call => new TAudioClipConfig(call.OptObj<AudioClip>(1), call.Float(2)))
            .Field("scale", static c => (double)c.scale);

        // No constructor is registered, so scripts work with effect nodes that other calls hand
        // them. Arguments start at 2 because the node itself is 1.
        LuaExports.Type<EffectNode>("Vossa.EffectNode")
            .Method("SetLiveTime", static (e, call) => { e.SetLiveTime(call.Float(2)); return 0; })
            .Method("GetLiveTime", static (e, call) => call.Push(e.GetLiveTime()))
            .Method("SetCurTime", static (e, call) => { e.SetCurTime(call.Float(2)); return 0; })
            .Method("getName", static (e, call) => call.Push(e.getName()))
            .Method("ResetEffect", static (e, _) => { e.ResetEffect(); return 0; })
            .Method("Play", static (e, _) => { e.Play(); return 0; })
            .Method("Stop", static (e, _) => { e.Stop(); return 0; })
            .Method("ForceStop", static (e, _) => { e.ForceStop(); return 0; });

        // The scripts drive the guide through the game module's one manager.
        static GameGuideMgr Guide() => ((GameModule)ManagerBase.mb["gamemgr"]).m_GameGuideMgr;
        // Scripts see these as static functions, with no manager to pass. Guide() looks up
        // "gamemgr" in the module table on each call, so registering works before the modules
        // exist, but calling needs ModuleRoster.RegisterAll to have run.
        const string guide = "Vossa.GameGuideMgr";
        LuaExports.Static(guide, "IsHaveGuide", static call => call.Push(Guide().IsHaveGuide()));
        LuaExports.Static(guide, "ShowHandGuide", static call => { Guide().ShowHandGuide(call.Obj<Node>(1)); return 0; });
        LuaExports.Static(guide, "RmHandGuide", static call => { Guide().RmHandGuide(call.OptObj<Node>(1)); return 0; });
        LuaExports.Static(guide, "ShowTip", static call => { Guide().ShowTip(call.Int(1), call.Float(2), call.Bool(3), call.Bool(4)); return 0; });
        LuaExports.Static(guide, "RmTip", static _ => { Guide().RmTip(); return 0; });
        LuaExports.Static(guide, "ClearAll", static _ => { Guide().ClearAll(); return 0; });
        LuaExports.Static(guide, "HideGameGuideAD", static call => { Guide().HideGameGuideAD(call.Bool(1)); return 0; });

        LuaExports.Static("Extensions", "FindChildEx", static call => call.PushObject(call.Obj<Node>(1).FindChildEx(call.Str(2))));
        LuaExports.Static("Extensions", "Reset", static call => { call.Obj<Node>(1).Reset(); return 0; });
        LuaExports.Static("Vossa.Common", "GetAnimLength", static call => call.Push(Common.GetAnimLength(call.OptObj<Animator>(1), call.Str(2))));
        LuaExports.Static("Vossa.Common", "IsAnimCurState", static call => call.Push(Common.IsAnimCurState(call.OptObj<Animator>(1), call.Str(2), OptInt(call, 3))));
        LuaExports.Static("Vossa.Common", "ChangeLayer", static call => { Common.ChangeLayer(call.Obj<Node>(1), call.Str(2)); return 0; });
        LuaExports.Static("GameUtility", "IsPointerOverSceneObject", static call => call.Push(GameUtility.IsPointerOverSceneObject()));
        LuaExports.Static("GameUtility", "FindChildRecursion", static call => call.PushObject(GameUtility.FindChildRecursion(call.Obj<Node>(1), call.Str(2))));

        // LuaExposed.Register puts getDeviceID and inPlatform under this same name, so check both
        // places before adding a function.
        const string tools = "XLuaTools";
        LuaExports.Static(tools, "sortingLayerName", static call => { XLuaTools.sortingLayerName(call.Obj<Canvas>(1), call.Str(2)); return 0; });
        LuaExports.Static(tools, "sortingOrder", static call => { XLuaTools.sortingOrder(call.Obj<Canvas>(1), call.Int(2)); return 0; });
        LuaExports.Static(tools, "SetPlanceDistance", static call => { XLuaTools.SetPlanceDistance(call.AnyObj(1), call.Float(2)); return 0; });
        LuaExports.Static(tools, "ClearButton", static call => { XLuaTools.ClearButton(call.OptObj<Button>(1)); return 0; });
        // The number is checked before the canvas is touched: 1 gives camera mode, while 7 raises
        // a LuaArgumentError reading "no render mode 7".
        LuaExports.Static(tools, "SetRenderMode", static call => { XLuaTools.SetRenderMode(call.Obj<Canvas>(1), RenderModeOf(call.Int(2))); return 0; });
        // The size takes up positions 2 and 3, so the next argument is 4.
        LuaExports.Static(tools, "DOSizeDelta", static call =>
            call.PushObject(XLuaTools.DOSizeDelta(call.Obj<RectTransform>(1), Vec(call, 2), call.Float(4), call.Bool(5))));
        LuaExports.Static(tools, "TweenerChangeEndValue", static call =>
        {
            XLuaTools.TweenerChangeEndValue(call.Obj<Vector2Tweener>(1), Vec(call, 2), call.Float(4), call.Bool(5));
            return 0;
        });
        // Two vectors shift the rest: the first is read from 2 and 3, the second from 4 and 5, and
        // the last number from 6.
        LuaExports.Static(tools, "TweenerChangeValues", static call =>
        {
            XLuaTools.TweenerChangeValues(call.Obj<Vector2Tweener>(1), Vec(call, 2), Vec(call, 4), call.Float(6));
            return 0;
        });
        LuaExports.Static(tools, "GetComponentsInChildren", static call =>
            call.PushList(XLuaTools.GetComponentsInChildren(call.Obj<Node>(1), call.Str(2), call.Bool(3))));
    }

    /// <summary>
    /// Vectors arrive as two separate numbers rather than one object, so whatever follows a vector
    /// is numbered two places on.
    /// </summary>
    private static Vector2 Vec(LuaCall call, int first) => new(call.Float(first), call.Float(first + 1));

    /// <summary>
    /// Tests for nil first, so a missing argument gives 0 while one that is present still goes
    /// through call.Int.
    /// </summary>
    private static int OptInt(LuaCall call, int arg) => call.IsNil(arg) ? 0 : call.Int(arg);

    // The scripts name render modes by the toolkit's numbers: 0 overlay, 1 camera, 2 world space.
    private static RenderMode RenderModeOf(int mode) => Enum.IsDefined((RenderMode)mode)
        ? (RenderMode)mode
        : throw new LuaArgumentError("no render mode " + mode);
}
