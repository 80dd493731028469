/// <summary>A bound event callback: (event name, event value) returning an answer, null to let the event travel on.</summary>
public delegate object? callback_ac(string ev, object? arg);
