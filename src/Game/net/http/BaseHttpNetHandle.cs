using Engine;

namespace Vossa;

public delegate void GetRequestFinishCallback(JsonValue value);

public delegate void GetRequestErrorCallback(string error);

/// <summary>A handler of one GET: the parsed reply or the error text.</summary>
public interface BaseHttpNetHandle
{
    void OnSuccess(JsonValue value);

    void OnError(string text);
}
