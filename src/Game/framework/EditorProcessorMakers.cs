/// <summary>
/// The editors' processors, offered by the editor folder as the assembly loads: the modules that host
/// them (levels, monsters, skills) sit below the editors and name them only by module and key.
/// </summary>
public static class EditorProcessorMakers
{
    private static readonly Dictionary<string, Func<ManagerBase, processorbase>> Makers = new(StringComparer.Ordinal);

    public static void Offer(string module, string key, Func<ManagerBase, processorbase> make)
    {
        lock (Makers) Makers[module + "/" + key] = make;
    }

    /// <summary>A new processor of the module's key; a key no editor offered is a build fault, said loudly.</summary>
    public static processorbase Make(string module, string key, ManagerBase mgr)
    {
        Func<ManagerBase, processorbase>? make;
        lock (Makers) Makers.TryGetValue(module + "/" + key, out make);
        return make?.Invoke(mgr) ?? throw new InvalidOperationException("no editor offers the processor \"" + key + "\" of the module \"" + module + "\"");
    }
}
