namespace Vossa;

/// <summary>The functions the server has opened in this run, each id with the value 1.</summary>
public class FunctionData : Dictionary<int, int>
{
}
