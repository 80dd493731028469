/// <summary>Argument of "EVENT_CALLLUA": an event name for the script event manager and its JSON text.</summary>
public sealed class CALL_LUA_PARAM
{
    public string ev;
    public string szJson;

    public CALL_LUA_PARAM(string ev, string szJson)
    {
        this.ev = ev;
        this.szJson = szJson;
    }
}
