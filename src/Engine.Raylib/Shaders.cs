namespace Engine.Raylib;

/// <summary>
/// A plain lit-colour shader: one sun from above plus a fixed share of ambient light. The light is
/// worked out per vertex: on a CPU renderer the per-pixel work is the frame's cost, and for this
/// diffuse light on these meshes the picture is the same.
/// </summary>
internal static class Shaders
{
    public const string LitVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -lightDir), 0.0);
            fragColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * sun), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
