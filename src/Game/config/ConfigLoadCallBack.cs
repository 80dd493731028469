namespace Vossa;

/// <summary>Called once every registered table has been handled.</summary>
public delegate void ConfigLoadCallBack();
