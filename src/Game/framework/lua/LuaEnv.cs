using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using KeraLua;
using LuaState = KeraLua.Lua;

namespace Vossa.Framework.Lua;

/// <summary>
/// One Lua environment: a sandboxed interpreter with UTF-8 text both ways, the fetched-script
/// loader, the exposed classes, checked calls into script functions and per-frame housekeeping.
/// Every call from the game into the scripts runs within <see cref="LuaLimits"/>: a count hook
/// checks the instruction budget and the clock, and the state's allocator refuses growth beyond
/// the memory cap while script code runs. Main thread only.
/// </summary>
public sealed class LuaEnv : IDisposable
{
    /// <summary>Finds a module's text: gets the module name, may rewrite it to the chunk name, answers the bytes or null.</summary>
    public delegate byte[]? CustomLoader(ref string filepath);

    // Kept in static fields so the native side's function pointers stay valid.
    private static readonly LuaFunction DispatchFn = Dispatch;
    private static readonly LuaFunction InternalFn = Internal;
    private static readonly LuaFunction FreeFn = Free;
    private static readonly LuaAlloc AllocFn = Allocate;
    private static readonly LuaFunction PanicFn = Panic;

    private static readonly string[] InternalNames = ["typeof", "getf", "setf", "describe", "findscript", "print", "watch", "tripped", "clock"];

    private LuaState? lua;
    private readonly List<CustomLoader> loaders = new();
    // Sized for a big fight's handles at once, so handing over a new object in a frame seldom grows it.
    private readonly Dictionary<long, object> handles = new(1024);
    private long nextHandle;
    private byte[] utf8 = new byte[256];
    private readonly int tracebackRef;
    private readonly int objectMetaRef;
    // Read once: the hook is set with this interval, so the count must not drift from it if the
    // caller's limits object changes later.
    private readonly int checkInterval;
    private readonly long instructionBudget;
    private readonly double timeLimitSeconds;
    private readonly double patternStepLimit;
    private readonly IClock clock;
    private readonly LuaMemory memory;
    private GCHandle memoryHandle;

    // The running call from the game: how deep the scripts and the game call each other, what the
    // outermost call has used, and the limit it ran into (kept until it returns, so pcall cannot
    // swallow it).
    private int depth;
    private bool inHost;
    private long instructions;
    private double started;
    private string? over;

    public LuaEnv() : this(null)
    {
    }

    public LuaEnv(LuaLimits? limits)
    {
        LuaExports.EnsureExposed();
        limits ??= new LuaLimits();
        checkInterval = limits.CheckInterval;
        instructionBudget = limits.InstructionBudget;
        timeLimitSeconds = limits.TimeLimitSeconds;
        patternStepLimit = limits.PatternStepLimit;
        clock = limits.Clock ?? (Engine.EngineHost.HasCurrent ? Engine.EngineHost.Current.Clock : new SystemClock());
        memory = new LuaMemory(limits.MemoryLimitBytes);
        memoryHandle = GCHandle.Alloc(memory);
        var state = new LuaState(AllocFn, GCHandle.ToIntPtr(memoryHandle));
        if (state.Handle == IntPtr.Zero)
        {
            memoryHandle.Free();
            throw new InvalidOperationException("the Lua state could not be made");
        }
        // The state is KeraLua's own: NLua's reflection layer is never used (see the sandbox).
        state.AtPanic(PanicFn);
        state.OpenLibs();
        lua = state;
        State = state;
        State.Encoding = Encoding.UTF8;
        memory.Env = this;
        Handles = new HandleTable(this);

        // The message handler of every call; the scripts themselves lose the debug library.
        State.GetGlobal("debug");
        State.GetField(-1, "traceback");
        tracebackRef = State.Ref(LuaRegistry.Index);
        State.Pop(1);

        if (State.LoadBuffer(Encoding.UTF8.GetBytes(LuaSandbox.Text), "=sandbox", "t") != LuaStatus.OK)
            throw new InvalidOperationException("sandbox does not compile: " + State.ToString(-1, false));
        PushInternals();
        PushOps();
        PushLimits();
        if (State.PCall(3, 1, 0) != LuaStatus.OK)
            throw new InvalidOperationException("sandbox failed: " + State.ToString(-1, false));
        objectMetaRef = State.Ref(LuaRegistry.Index);
    }

    internal LuaState State { get; }

    /// <summary>Bytes the state holds now.</summary>
    public long MemoryUsed => memory.Used;

    internal HandleTable Handles { get; }

    public bool IsDisposed => lua == null;

    /// <summary>Objects the scripts still hold; for tests of the housekeeping.</summary>
    internal int HandleCount => handles.Count;

    public void AddLoader(CustomLoader loader) => loaders.Add(loader);

    /// <summary>Runs a text as one chunk; throws <see cref="LuaError"/> when it does not compile or raises an error.</summary>
    public void DoString(string chunk, string chunkName = "chunk")
    {
        var top = State.GetTop();
        State.RawGetInteger(LuaRegistry.Index, tracebackRef);
        Load(chunk, chunkName, top);
        Run(top, 0);
    }

    /// <summary>
    /// Compiles a text once into a function kept in the registry, to be called many times with
    /// <see cref="BeginCall"/>; throws <see cref="LuaError"/> when it does not compile.
    /// </summary>
    internal int Compile(string chunk, string chunkName)
    {
        ObjectDisposedException.ThrowIf(lua == null, this);
        Load(chunk, chunkName, State.GetTop());
        return State.Ref(LuaRegistry.Index);
    }

    private void Load(string chunk, string chunkName, int top)
    {
        if (State.LoadBuffer(Encoding.UTF8.GetBytes(chunk), chunkName, "t") == LuaStatus.OK) return;
        var message = ReadText(-1);
        State.SetTop(top);
        throw new LuaError(message, "");
    }

    /// <summary>A global function, or null when the global is not a function.</summary>
    /// <summary>A global's name kept as a Lua string, so a lookup on a hot path converts no text.</summary>
    internal int KeepName(string name)
    {
        ObjectDisposedException.ThrowIf(lua == null, this);
        PushText(name);
        return State.Ref(LuaRegistry.Index);
    }

    /// <summary>
    /// Calls the global function named by <paramref name="nameRef"/> (from <see cref="KeepName"/>)
    /// with one argument; false, and nothing made, when the scripts define none.
    /// </summary>
    internal bool CallGlobal(int nameRef, object? arg) => CallGlobal(nameRef, arg, keep: false);

    /// <summary>
    /// Calls the global function named by <paramref name="nameRef"/> with one argument; false when
    /// there is none. With <paramref name="keep"/> an object goes as one handle kept for it
    /// (<see cref="PushKept"/>), for an object handed over again and again.
    /// </summary>
    internal bool CallGlobal(int nameRef, object? arg, bool keep)
    {
        ObjectDisposedException.ThrowIf(lua == null, this);
        // The function stays on the stack under the message handler, as Begin leaves a kept one.
        var top = State.GetTop();
        State.RawGetInteger(LuaRegistry.Index, tracebackRef);
        State.PushGlobalTable();
        State.RawGetInteger(LuaRegistry.Index, nameRef);
        if (State.GetTable(-2) != LuaType.Function)
        {
            State.SetTop(top);
            return false;
        }
        State.Remove(-2);
        if (keep) PushKept(arg);
        else Push(arg);
        Run(top, 1);
        return true;
    }

    // Objects handed over again and again (a fight's per-target hit records, every frame) keep one
    // handle each, so a call makes no new userdata for the collector to finalise. Bounded: past it
    // the kept handles are let go and made again as needed.
    private const int MaxKept = 512;
    // Made at its bound with the environment, so a new object kept in a frame grows nothing.
    private readonly Dictionary<object, int> kept = new(MaxKept, ReferenceEqualityComparer.Instance);

    /// <summary>Pushes an object as the one handle kept for it (texts, numbers and null as <see cref="Push"/>).</summary>
    internal void PushKept(object? value)
    {
        if (value is null or string or bool or int or long or float or double)
        {
            Push(value);
            return;
        }
        if (kept.TryGetValue(value, out var handle))
        {
            State.RawGetInteger(LuaRegistry.Index, handle);
            return;
        }
        if (kept.Count == MaxKept)
        {
            foreach (var r in kept.Values) State.Unref(LuaRegistry.Index, r);
            kept.Clear();
        }
        Push(value);
        kept.Add(value, KeepTop());
    }

    public LuaCallable? GetFunction(string name)
    {
        if (State.GetGlobal(name) != LuaType.Function)
        {
            State.Pop(1);
            return null;
        }
        return new LuaCallable(this, State.Ref(LuaRegistry.Index));
    }

    /// <summary>
    /// Per-frame housekeeping: a step of the collector once the state has grown by
    /// <see cref="TickGrowthKb"/> since the last collection (a step of its own or a full one), so
    /// garbage never piles up between full collections. A step starts a cycle that Lua's own
    /// collector then carries on over the next frames; a step on every frame, or one just after a
    /// full collection or while a cycle is freeing (the state shrinking), would start a cycle with
    /// nothing to collect and keep the collector walking the live tables for nothing.
    /// </summary>
    public void Tick()
    {
        if (lua == null) return;
        var kb = State.GarbageCollector(LuaGC.Count, 0);
        // The collector freed some since: growth counts from there.
        if (kb < tickMarkKb) tickMarkKb = kb;
        if (kb < tickMarkKb + TickGrowthKb) return;
        State.GarbageCollector(LuaGC.Step, 0);
        CollectorSteps++;
        tickMarkKb = State.GarbageCollector(LuaGC.Count, 0);
    }

    public const int TickGrowthKb = 256;

    private int tickMarkKb;

    /// <summary>Steps the housekeeping has taken.</summary>
    internal int CollectorSteps { get; private set; }

    public void FullGc()
    {
        if (lua == null) return;
        State.GarbageCollector(LuaGC.Collect, 0);
        // Growth is counted from what the full collection left.
        tickMarkKb = State.GarbageCollector(LuaGC.Count, 0);
    }

    public void Dispose()
    {
        if (lua == null) return;
        memory.Env = null;
        var closing = lua;
        lua = null;
        // Closed before the allocator's data goes: closing frees every block through it.
        closing.Dispose();
        memoryHandle.Free();
        handles.Clear();
        kept.Clear();
    }

    internal void Call(int fnRef)
    {
        var top = Begin(fnRef);
        Run(top, 0);
    }

    internal void Call(int fnRef, double a)
    {
        var top = Begin(fnRef);
        State.PushNumber(a);
        Run(top, 1);
    }

    internal void Call(int fnRef, double a, double b)
    {
        var top = Begin(fnRef);
        State.PushNumber(a);
        State.PushNumber(b);
        Run(top, 2);
    }

    internal void Call(int fnRef, object? arg)
    {
        var top = Begin(fnRef);
        Push(arg);
        Run(top, 1);
    }

    /// <summary>
    /// A call whose arguments the caller pushes (<see cref="PushText"/>, <see cref="PushInteger"/>,
    /// <see cref="PushNumber"/>) before <see cref="EndCall"/>; the answer is the stack top to hand back.
    /// </summary>
    internal int BeginCall(int fnRef) => Begin(fnRef);

    internal void EndCall(int top, int args) => Run(top, args);

    /// <summary>Keeps the value on top of the stack (it stays there) for <see cref="PushKept"/>; it lives as long as the environment.</summary>
    internal int KeepTop()
    {
        State.PushCopy(-1);
        return State.Ref(LuaRegistry.Index);
    }

    internal void PushKept(int valueRef) => State.RawGetInteger(LuaRegistry.Index, valueRef);

    internal void PushInteger(long value) => State.PushInteger(value);

    internal void PushNumber(double value) => State.PushNumber(value);

    /// <summary>Pushes a text as UTF-8 through one reused buffer, so a warm push allocates nothing.</summary>
    internal void PushText(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, 0, text.Length, utf8, 0);
        LuaNative.PushBytes(State.Handle, utf8, (UIntPtr)length);
    }

    internal void Release(int fnRef)
    {
        if (lua != null) State.Unref(LuaRegistry.Index, fnRef);
    }

    /// <summary>Pushes a value the way scripts see it: texts, numbers and booleans as themselves, any other object as a handle.</summary>
    internal void Push(object? value)
    {
        switch (value)
        {
            case null: State.PushNil(); break;
            case string s: PushText(s); break;
            case bool b: State.PushBoolean(b); break;
            case int i: State.PushInteger(i); break;
            case long l: State.PushInteger(l); break;
            case float f: State.PushNumber(f); break;
            case double d: State.PushNumber(d); break;
            default:
                var id = ++nextHandle;
                Hold(id, value);
                handles[id] = value;
                var block = State.NewUserData(sizeof(long));
                Marshal.WriteInt64(block, id);
                State.RawGetInteger(LuaRegistry.Index, objectMetaRef);
                State.SetMetaTable(-2);
                break;
        }
    }

    // .NET objects a script makes (through a constructor or a returned object) count against the
    // state's memory cap while scripts hold them: their own size, and the texts the script passed in
    // to make them. Small ones are not worth the bookkeeping.
    private const long HeldThreshold = 4096;
    private readonly Dictionary<long, long> heldBytes = new();
    private long convertedChars;

    /// <summary>Counts a text a script passed into game code during the current operation.</summary>
    internal void NoteConverted(int chars) => convertedChars += chars;

    private void Hold(long id, object value)
    {
        var size = 64 + 2 * convertedChars + value switch
        {
            string s => 2L * s.Length,
            Array a when a.GetType().GetElementType() is { IsPrimitive: true } => Buffer.ByteLength(a),
            Array a => 8L * a.LongLength,
            System.Text.StringBuilder b => 2L * b.Capacity,
            System.Collections.ICollection c => 16L * c.Count,
            _ => 0,
        };
        convertedChars = 0;
        if (size < HeldThreshold) return;
        if (depth > 0 && memory.Used + size > memory.Limit)
            throw new InvalidOperationException("not enough memory: an object of " + size.ToString(CultureInfo.InvariantCulture) + " bytes for the script would pass the state's cap");
        memory.Used += size;
        heldBytes[id] = size;
    }

    private void Release(long id)
    {
        handles.Remove(id);
        if (heldBytes.Remove(id, out var size)) memory.Used -= size;
    }

    private int Begin(int fnRef)
    {
        ObjectDisposedException.ThrowIf(lua == null, this);
        var top = State.GetTop();
        State.RawGetInteger(LuaRegistry.Index, tracebackRef);
        State.RawGetInteger(LuaRegistry.Index, fnRef);
        return top;
    }

    // The stack holds, above top: the message handler, the function and its arguments.
    private void Run(int top, int args)
    {
        if (depth == 0)
        {
            instructions = 0;
            started = clock.NowSeconds;
            over = null;
        }
        var wasInHost = inHost;
        depth++;
        inHost = false;
        memory.Enforcing = true;
        LuaStatus status;
        try
        {
            status = State.PCall(args, 0, top + 1);
        }
        finally
        {
            depth--;
            inHost = wasInHost;
            memory.Enforcing = depth > 0 && !inHost;
        }
        if (status == LuaStatus.ErrMem) State.GarbageCollector(LuaGC.Collect, 0);
        if (status == LuaStatus.OK)
        {
            State.SetTop(top);
            return;
        }
        var error = ReadText(-1);
        State.SetTop(top);
        const string marker = "\nstack traceback:";
        var at = error.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0) throw new LuaError(error, "");
        throw new LuaError(error[..at], error[(at + 1)..]);
    }

    private string ReadText(int index) => State.Type(index) switch
    {
        LuaType.String or LuaType.Number => Encoding.UTF8.GetString(State.ToBuffer(index, false)),
        LuaType.Nil => "nil",
        var t => "(error object is a " + State.TypeName(t) + " value)",
    };

    private void PushInternals()
    {
        State.CreateTable(0, InternalNames.Length + 1);
        for (int i = 0; i < InternalNames.Length; i++)
        {
            State.PushInteger(i);
            State.PushCClosure(InternalFn, 1);
            State.SetField(-2, InternalNames[i]);
        }
        State.PushCFunction(FreeFn);
        State.SetField(-2, "free");
    }

    private void PushLimits()
    {
        State.CreateTable(0, 2);
        State.PushInteger(checkInterval);
        State.SetField(-2, "interval");
        State.PushNumber(patternStepLimit);
        State.SetField(-2, "patternsteps");
    }

    private void PushOps()
    {
        var count = LuaExports.Count;
        State.CreateTable(count, 0);
        for (int i = 0; i < count; i++)
        {
            var op = LuaExports.At(i);
            State.CreateTable(4, 0);
            State.PushInteger((int)op.Kind);
            State.RawSetInteger(-2, 1);
            State.PushString(op.Owner);
            State.RawSetInteger(-2, 2);
            State.PushString(op.Name);
            State.RawSetInteger(-2, 3);
            State.PushInteger(i);
            State.PushCClosure(DispatchFn, 1);
            State.RawSetInteger(-2, 4);
            State.RawSetInteger(-2, i + 1);
        }
    }

    // Native callbacks find their environment through the allocator's data, which every thread of
    // a state shares: no table of live states, and no lock between the games of several hosts.
    private static LuaEnv? Of(LuaState state)
    {
        var ud = LuaNative.AllocatorData(state.Handle);
        return ud == IntPtr.Zero ? null : (GCHandle.FromIntPtr(ud).Target as LuaMemory)?.Env;
    }

    // Every raw operation answers (true, results...) or (false, message) and never raises a Lua
    // error itself: a Lua error thrown across .NET frames is what takes a process down.
    // The memory cap is lifted while game code runs inside a script call: a refused allocation in a
    // Lua call made from .NET would raise the memory error across .NET frames.
    private static int Guarded(IntPtr p, Func<LuaState, LuaEnv, int, int> body)
    {
        var state = LuaState.FromIntPtr(p);
        var top = state.GetTop();
        var env = Of(state);
        var wasInHost = env?.inHost ?? false;
        if (env != null)
        {
            env.inHost = true;
            env.memory.Enforcing = false;
        }
        try
        {
            if (env == null) throw new InvalidOperationException("no environment");
            state.CheckStack(8);
            var results = body(state, env, top);
            state.PushBoolean(true);
            state.Insert(-(results + 1));
            return results + 1;
        }
        catch (Exception ex)
        {
            state.SetTop(top);
            state.PushBoolean(false);
            state.PushBuffer(Encoding.UTF8.GetBytes(ex is LuaArgumentError ? ex.Message : ex.GetType().Name + ": " + ex.Message));
            return 2;
        }
        finally
        {
            if (env != null)
            {
                env.inHost = wasInHost;
                env.memory.Enforcing = env.depth > 0 && !wasInHost;
            }
        }
    }

    /// <summary>
    /// Called by the count hook every <see cref="LuaLimits.CheckInterval"/> instructions: the reason
    /// the running call must stop, or null. Once one is found it stays until the outermost call returns.
    /// </summary>
    private string? Watch()
    {
        instructions += checkInterval;
        if (over != null || depth == 0) return over;
        if (instructions > instructionBudget)
            over = "script stopped: it ran more than " + instructionBudget.ToString(CultureInfo.InvariantCulture) + " instructions in one call";
        else if (clock.NowSeconds - started > timeLimitSeconds)
            over = "script stopped: one call ran longer than " + timeLimitSeconds.ToString(CultureInfo.InvariantCulture) + " s";
        return over;
    }

    /// <summary>
    /// Called before each library call of a script (the count hook does not see time pass inside
    /// one): the reason the running call must stop once its time is up, or null.
    /// </summary>
    private string? TimeOver()
    {
        if (over != null || depth == 0) return over;
        if (clock.NowSeconds - started > timeLimitSeconds)
            over = "script stopped: one call ran longer than " + timeLimitSeconds.ToString(CultureInfo.InvariantCulture) + " s";
        return over;
    }

    /// <summary>
    /// The Lua allocator: plain realloc and free, counting the bytes, refusing growth beyond the cap
    /// while script code runs (Lua then collects and tries once more before "not enough memory").
    /// </summary>
    private static IntPtr Allocate(IntPtr ud, IntPtr ptr, UIntPtr osize, UIntPtr nsize)
    {
        var memory = (LuaMemory)GCHandle.FromIntPtr(ud).Target!;
        // Without a block, osize tells the kind of object, not a size.
        var old = ptr == IntPtr.Zero ? 0L : (long)osize;
        if (nsize == UIntPtr.Zero)
        {
            if (ptr != IntPtr.Zero) Marshal.FreeHGlobal(ptr);
            memory.Used -= old;
            return IntPtr.Zero;
        }
        var grow = (long)nsize - old;
        if (grow > 0 && memory.Enforcing && memory.Used + grow > memory.Limit) return IntPtr.Zero;
        try
        {
            var block = ptr == IntPtr.Zero ? Marshal.AllocHGlobal((nint)nsize) : Marshal.ReAllocHGlobal(ptr, (nint)nsize);
            memory.Used += grow;
            return block;
        }
        catch (OutOfMemoryException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>What the allocator counts, reached from native code through a handle, and the environment it serves.</summary>
    private sealed class LuaMemory(long limit)
    {
        public long Limit { get; } = limit;

        // Null once the environment is being closed: finalizers then release nothing.
        public LuaEnv? Env { get; set; }

        public long Used { get; set; }

        public bool Enforcing { get; set; }
    }

    private static int Dispatch(IntPtr p) => Guarded(p, static (state, env, top) =>
    {
        env.convertedChars = 0;
        var op = LuaExports.At((int)state.ToInteger(LuaState.UpValueIndex(1)));
        var results = op.Fn(new LuaCall(state, env, op.FullName, top));
        return results;
    });

    private static int Internal(IntPtr p) => Guarded(p, static (state, env, top) =>
    {
        var which = (int)state.ToInteger(LuaState.UpValueIndex(1));
        var call = new LuaCall(state, env, InternalNames[which], top);
        switch (which)
        {
            case 0: return call.Push(env.TypeNameOf(call));
            case 1: return env.GetField(call);
            case 2: env.SetField(call); return 0;
            case 3: return call.Push(env.TypeNameOf(call));
            case 4: return env.FindScript(call);
            case 5: Engine.Log.Info(call.Str(1)); return 0;
            case 6: return call.Push(env.Watch());
            case 7: return call.Push(env.over);
            default: return call.Push(env.TimeOver());
        }
    });

    // An error outside every protected call ends the process; the reason at least reaches the user.
    private static int Panic(IntPtr p)
    {
        var state = LuaState.FromIntPtr(p);
        var message = state.Type(-1) == LuaType.String ? Encoding.UTF8.GetString(state.ToBuffer(-1, false)) : "(no message)";
        Console.Error.WriteLine("Lua panic (an error outside a protected call): " + message + "\n" + Environment.StackTrace);
        return 0;
    }

    private static int Free(IntPtr p)
    {
        try
        {
            var state = LuaState.FromIntPtr(p);
            if (Of(state) is { } env && state.Type(1) == LuaType.UserData)
                env.Release(Marshal.ReadInt64(state.ToUserData(1)));
        }
        catch (Exception ex)
        {
            Engine.Log.Error("Lua handle release failed: " + ex.Message);
        }
        return 0;
    }

    private string TypeNameOf(LuaCall call)
    {
        var target = Handles.Get(State, 1) ?? throw new LuaArgumentError("not an object of the system");
        return LuaExports.NameOf(target.GetType());
    }

    private int GetField(LuaCall call)
    {
        var target = call.AnyObj(1) ?? throw new LuaArgumentError("not an object of the system");
        var key = call.Str(2);
        var info = LuaExports.InfoOf(target.GetType());
        if (info == null || !info.Fields.TryGetValue(key, out var field))
            throw new LuaArgumentError("'" + LuaExports.NameOf(target.GetType()) + "' has no member '" + key + "'");
        Push(field.Get(target));
        return 1;
    }

    private void SetField(LuaCall call)
    {
        var target = call.AnyObj(1) ?? throw new LuaArgumentError("not an object of the system");
        var key = call.Str(2);
        var info = LuaExports.InfoOf(target.GetType());
        var name = LuaExports.NameOf(target.GetType());
        if (info == null || !info.Fields.TryGetValue(key, out var field))
            throw new LuaArgumentError("'" + name + "' has no member '" + key + "'");
        if (field.Set == null) throw new LuaArgumentError("'" + name + "." + key + "' is read-only");
        field.Set(target, call);
    }

    private int FindScript(LuaCall call)
    {
        var name = call.Str(1);
        foreach (var loader in loaders)
        {
            var path = name;
            var bytes = loader(ref path);
            if (bytes == null) continue;
            State.PushBuffer(bytes);
            call.Push(path);
            return 2;
        }
        State.PushNil();
        call.Push(name.Replace('.', '/') + ".lua");
        return 2;
    }

    /// <summary>The objects handed to scripts, found again from their handles.</summary>
    internal sealed class HandleTable
    {
        private readonly LuaEnv env;

        internal HandleTable(LuaEnv env) => this.env = env;

        /// <summary>The object behind a handle of this environment, or null for any other value.</summary>
        internal object? Get(LuaState state, int index)
        {
            if (state.Type(index) != LuaType.UserData || !state.GetMetaTable(index)) return null;
            state.RawGetInteger(LuaRegistry.Index, env.objectMetaRef);
            var ours = state.RawEqual(-1, -2);
            state.Pop(2);
            if (!ours) return null;
            return env.handles.GetValueOrDefault(Marshal.ReadInt64(state.ToUserData(index)));
        }
    }
}
