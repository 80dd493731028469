namespace Vossa.Framework.Lua;

/// <summary>
/// A script function held from C#. Calls run under a message handler, so an error comes back as a
/// <see cref="LuaError"/> with the script's stack trace and the function stays callable.
/// </summary>
public sealed class LuaCallable : IDisposable
{
    private readonly LuaEnv env;
    private int fnRef;

    internal LuaCallable(LuaEnv env, int fnRef)
    {
        this.env = env;
        this.fnRef = fnRef;
    }

    public void Call() => env.Call(Ref());

    public void Call(double a) => env.Call(Ref(), a);

    public void Call(double a, double b) => env.Call(Ref(), a, b);

    /// <summary>Calls with one object argument, handed to the script as a handle (or as itself for texts and numbers).</summary>
    public void Call(object? arg) => env.Call(Ref(), arg);

    public void Dispose()
    {
        if (fnRef == 0) return;
        env.Release(fnRef);
        fnRef = 0;
    }

    private int Ref()
    {
        ObjectDisposedException.ThrowIf(fnRef == 0, this);
        return fnRef;
    }
}
