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

    /// <summary>
    /// The same light for instanced draws: each instance brings its model matrix and colour. The
    /// normal goes through the matrix's cofactors (its inverse transpose up to a factor), whose sign
    /// is put right for mirrored instances.
    /// </summary>
    public const string InstancedVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        out vec4 fragColor;
        void main()
        {
            vec3 a = instanceTransform[0].xyz;
            vec3 b = instanceTransform[1].xyz;
            vec3 c = instanceTransform[2].xyz;
            vec3 bc = cross(b, c);
            vec3 n = normalize(mat3(bc, cross(c, a), cross(a, b)) * vertexNormal) * sign(dot(a, bc));
            float sun = max(dot(n, -lightDir), 0.0);
            fragColor = vec4(instanceColor.rgb * (0.35 + 0.65 * sun), instanceColor.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Triangles already placed in the world and lit (see <see cref="PlacedBoxes"/>): only the view
    /// is left to apply.
    /// </summary>
    public const string PlacedVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
