using Engine;

namespace Vossa.Framework;

/// <summary>
/// The start-up nodes kept across scenes: what windows, actors and the map hang their nodes under.
/// Null until the application's start found them (a test host without it has none).
/// </summary>
public sealed class KeepNodes
{
    public Node? Keep;

    public Node? Role;

    public Node? Map;

    public Node? UICamera;

    public Camera? UICameraCmpt;
}
