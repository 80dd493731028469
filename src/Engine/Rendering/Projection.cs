/*
 * Decides whether a camera's view widens with distance.
 */
namespace Engine;

public enum Projection
{
    Perspective,
    /// <summary>
    /// Half-height stays OrthographicSize at every depth.
    /// </summary>
    Orthographic,
}
