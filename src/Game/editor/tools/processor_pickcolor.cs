using Vossa.Skill;

namespace Vossa;

/// <summary>
/// Processor "pickcolor" of the module "UIModule": owns the colour-picker form and serves
/// "EVENT_COLOR_PICK" by showing it with the request's colour.
/// </summary>
public class processor_pickcolor : processorbase
{
    public const string FormPath = "UI/window/window_pickcolor";

    private window_pickcolor? _frm;
    private bool built;

    public processor_pickcolor(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>The picker form, loaded closed on first use; none when its template is missing (the loader said so).</summary>
    public window_pickcolor? frm
    {
        get
        {
            if (built) return _frm;
            built = true;
            var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
            _frm = form?.GetComponent<window_pickcolor>();
            _frm?.close();
            return _frm;
        }
    }

    public override void Register()
    {
        eventlist.Add(SkillEvents.EVENT_COLOR_PICK);
        SkillEvents.On.EVENT_COLOR_PICK(this, request =>
        {
            if (request != null) Pick(request);
            return null;
        });
        base.Register();
    }

    /// <summary>Shows the picker for a request; without a form the request is refused with a log line, never half served.</summary>
    public void Pick(MsgData request)
    {
        if (frm is not { } form)
        {
            Engine.Log.Warning(FormPath + ": the colour picker's form is missing; the colour cannot be picked");
            return;
        }
        form.Show();
        form.panel?.Show(request);
    }
}
