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
    /// <summary>
    /// A ball's or capsule's quad (see <see cref="RoundQuads"/>): hands each pixel its place in the
    /// shape's own space, the eye's there and its depth terms, and the shape's light terms.
    /// </summary>
    public const string RoundQuadVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexLocal;
        in vec3 vertexEye;
        in vec3 vertexSun;
        in vec3 vertexGramDiagonal;
        in vec3 vertexGramAcross;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 eye;
        out vec3 fragLocal;
        out vec3 fragEye;
        out vec3 fragSun;
        out vec3 fragGramDiagonal;
        out vec3 fragGramAcross;
        out vec4 fragColor;
        out vec2 fragEyeClip;
        void main()
        {
            fragLocal = vertexLocal;
            fragEye = vertexEye;
            fragSun = vertexSun;
            fragGramDiagonal = vertexGramDiagonal;
            fragGramAcross = vertexGramAcross;
            fragColor = vertexColor;
            fragEyeClip = (mvp * vec4(eye, 1.0)).zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The pixel's ray runs from the eye (t 0) through the quad (t 1), in the shape's own space and,
    // the map being affine, by the same t in the world: the surface's depth follows from the eye's
    // clip terms and the quad's at this pixel. The light is the lit shader's at the surface's normal.
    private const string RoundQuadEnd =
        """
            if (t <= 0.0) discard;
            float quadW = 1.0 / gl_FragCoord.w;
            float quadZ = (gl_FragCoord.z * 2.0 - 1.0) * quadW;
            float z = fragEyeClip.x + t * (quadZ - fragEyeClip.x);
            float w = fragEyeClip.y + t * (quadW - fragEyeClip.y);
            gl_FragDepth = z / w * 0.5 + 0.5;
            vec3 g = fragGramDiagonal;
            vec3 x = fragGramAcross;
            float squared = dot(n * n, g) + 2.0 * (n.x * n.y * x.x + n.x * n.z * x.y + n.y * n.z * x.z);
            float sun = max(dot(n, fragSun) * inversesqrt(max(squared, 1e-30)), 0.0);
            finalColor = vec4(fragColor.rgb * (0.35 + 0.65 * sun), fragColor.a);
        }
        """;

    private const string RoundQuadInputs =
        """
        #version 330
        in vec3 fragLocal;
        in vec3 fragEye;
        in vec3 fragSun;
        in vec3 fragGramDiagonal;
        in vec3 fragGramAcross;
        in vec4 fragColor;
        in vec2 fragEyeClip;
        out vec4 finalColor;

        """;

    /// <summary>A ball's pixels: where the ray meets the ball of radius 0.5; a pixel off it is dropped.</summary>
    public const string BallQuadFragment = RoundQuadInputs +
        """
        void main()
        {
            vec3 o = fragEye;
            vec3 d = fragLocal - fragEye;
            float a = dot(d, d);
            float b = dot(o, d);
            float h = b * b - a * (dot(o, o) - 0.25);
            if (h < 0.0) discard;
            float t = (-b - sqrt(h)) / a;
            vec3 n = o + t * d;

        """ + RoundQuadEnd;

    /// <summary>
    /// A capsule's pixels: the ray against the side round the segment from -halfLength to
    /// +halfLength on Y, radius 0.5, then the end ball it meets if it passes the side's ends.
    /// </summary>
    public const string CapsuleQuadFragment = RoundQuadInputs +
        """
        uniform float halfLength;
        void main()
        {
            vec3 o = fragEye;
            vec3 toQuad = fragLocal - fragEye;
            float reach = length(toQuad);
            vec3 rd = toQuad / reach;
            float t;
            vec3 oa = o + vec3(0.0, halfLength, 0.0);
            float baba = 4.0 * halfLength * halfLength;
            float bard = 2.0 * halfLength * rd.y;
            float baoa = 2.0 * halfLength * oa.y;
            float a = baba - bard * bard;
            float b = baba * dot(rd, oa) - baoa * bard;
            float c = baba * dot(oa, oa) - baoa * baoa - 0.25 * baba;
            float h = b * b - a * c;
            if (h < 0.0) discard;
            float y = bard > 0.0 ? -1.0 : baba + 1.0;
            if (a > 1e-6)
            {
                t = (-b - sqrt(h)) / a;
                y = baoa + t * bard;
            }
            if (!(y > 0.0 && y < baba))
            {
                vec3 oc = y <= 0.0 ? oa : o - vec3(0.0, halfLength, 0.0);
                float b2 = dot(rd, oc);
                float h2 = b2 * b2 - (dot(oc, oc) - 0.25);
                if (h2 < 0.0) discard;
                t = -b2 - sqrt(h2);
            }
            vec3 hit = o + t * rd;
            vec3 n = hit - vec3(0.0, clamp(hit.y, -halfLength, halfLength), 0.0);
            t /= reach;

        """ + RoundQuadEnd;
}
