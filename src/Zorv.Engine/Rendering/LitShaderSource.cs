/*
 * Supplies GLSL text that LitShader compiles: a vertex and fragment pair for drawing surfaces, a
 * second pair in the older dialect, and a depth pair for the shadow pass. LitShader tries the 3.30
 * pair first and falls back to the 1.00 pair if that fails, while the shadow pass has no fallback
 * and is dropped. For skinned meshes the vertex text goes through Skinned before compiling, which
 * turns on its SKINNED blocks. LitShader finds uniforms by their names as strings, and the vertex
 * outputs must match the fragment inputs of the same pair, so a rename has to be made in each
 * place.
 */
namespace Zorv.Engine.Rendering;

/// <summary>
/// The lit shader's text: one sun, sky-and-ground ambient, distance fog, vertex colours, flat normals. Faces
/// are flat, so their light is the same at every corner: it is worked out per vertex (for both sides, for
/// double-sided surfaces); each pixel adds the fog and, in the GLSL 3.30 dialect, the sun's shadow: one
/// filtered read of the shadow map at the pixel's place in the sun's view (soft over a texel; more reads cost
/// too much on software drivers).
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Bones a skinned mesh may have; each is one matrix in the vertex shader's uniforms.</summary>
    public const int MaxBones = 32;

    /// <summary>The vertex source with skinning switched on (bone index in the first texture coordinate).</summary>
    public static string Skinned(string vertex)
    {
        // GLSL wants #version ahead of everything but comments and blanks, so the defines go in
        // after the first line. For "#version 330" the newline is at index 12 and the first 13
        // characters stay in front. This relies on each vertex text opening with its #version
        // line.
        int line = vertex.IndexOf('\n');
        // MAX_BONES sizes the bones array at four vec4 rows per bone, so 32 bones take 128 vec4
        // uniforms. DrawSkinned uploads as many rows as it is handed and does not check them
        // against this size.
        return vertex[..(line + 1)] + $"#define SKINNED\n#define MAX_BONES {MaxBones}\n" + vertex[(line + 1)..];
    }

    /// <summary>
    /// Each bone's four row-vector rows become the columns of a mat4, which transposes the matrix,
    /// so bone * local gives the same result as the C# row-vector product. Adding 0.5 before the
    /// int cast guards against a float just under a whole number: index 3 reads bones[12] to
    /// bones[15]. The ambient blend follows n.y: 1 gives all sky, 0 an even mix, -1 all ground.
    /// With lit at 0 the light is plain white and fragSun is zero, so neither sun nor shadow alters
    /// the surface.
    /// </summary>
    public const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightMatrix;
        uniform float shadowOffset;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float lit;
        #ifdef SKINNED
        uniform vec4 bones[4 * MAX_BONES];
        #endif
        out vec3 fragWorld;
        out vec3 fragShadow;
        out vec3 fragLightFront;
        out vec3 fragLightBack;
        out vec2 fragSun;
        out vec4 fragColor;
        void main()
        {
            vec4 local = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            int b = int(vertexTexCoord.x + 0.5) * 4;
            mat4 bone = mat4(bones[b], bones[b + 1], bones[b + 2], bones[b + 3]);
            local = bone * local;
            normal = mat3(bone) * normal;
        #endif
            fragWorld = (matModel * local).xyz;
            vec3 n = normalize(mat3(matModel) * normal);
            // The place in the sun's view (an orthographic one: no divide), read a little off the surface
            // towards its face so a lit face never shades itself.
            fragShadow = (lightMatrix * vec4(fragWorld + n * shadowOffset, 1.0)).xyz;
            // The sun's share of each side's light, which a shadow takes away.
            fragSun = lit * vec2(max(dot(n, -sunDirection), 0.0), max(dot(-n, -sunDirection), 0.0));
            fragLightFront = mix(vec3(1.0), mix(ambientGround, ambientSky, n.y * 0.5 + 0.5), lit) + sunColor * fragSun.x;
            fragLightBack = mix(vec3(1.0), mix(ambientGround, ambientSky, 0.5 - n.y * 0.5), lit) + sunColor * fragSun.y;
            fragColor = vertexColor;
            gl_Position = mvp * local;
        }
        """;

    /// <summary>
    /// The interpolated light already holds the full sun, so shadow is subtracted and the ambient
    /// part stays. With shadowStrength 0.8 and a compare result of 0.25, shade is 0.6 and 60% of
    /// the sun's share goes. BeginCamera sends strength 0 when there is no map, which cancels the
    /// read. Fog comes after emission and rim, so both fade with distance; a range of 10 to 50
    /// gives 0.5 at 30, and the 0.001 floor prevents a division by zero when start equals end. For
    /// a catcher, sign(sun) leaves faces turned from the sun fully clear.
    /// </summary>
    public const string Fragment330 = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragShadow;
        in vec3 fragLightFront;
        in vec3 fragLightBack;
        in vec2 fragSun;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform vec4 emission;
        uniform vec4 rim;
        uniform sampler2DShadow texture1;
        uniform float shadowStrength;
        uniform float catcher;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 light = gl_FrontFacing ? fragLightFront : fragLightBack;
            float sun = gl_FrontFacing ? fragSun.x : fragSun.y;
            // One read with the compare filtered (the four texels round the point, blended by distance); no
            // branches, as software drivers run both sides of one. Off the map the border depth reads as lit.
            float shade = shadowStrength * (1.0 - texture(texture1, fragShadow * 0.5 + 0.5));
            vec3 color = base.rgb * (light - sunColor * (sun * shade)) + emission.rgb * emission.w;
            if (rim.w > 0.0)
            {
                // The face's own normal from the screen-space slopes of its position; the light grows where it turns edge-on.
                vec3 toEye = normalize(viewPosition - fragWorld);
                vec3 faceNormal = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                float edge = 1.0 - abs(dot(faceNormal, toEye));
                color += rim.rgb * (rim.w * edge * edge * edge);
            }
            float fog = clamp((distance(fragWorld, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            // A shadow catcher shows only the shade, as black.
            finalColor = mix(vec4(mix(color, fogColor, fog), base.a), vec4(0.0, 0.0, 0.0, base.a * sign(sun) * shade), catcher);
        }
        """;

    /// <summary>The shadow pass: only the depth of each caster as the sun sees it.</summary>
    public const string CasterVertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        #ifdef SKINNED
        uniform vec4 bones[4 * MAX_BONES];
        #endif
        void main()
        {
            vec4 local = vec4(vertexPosition, 1.0);
        #ifdef SKINNED
            int b = int(vertexTexCoord.x + 0.5) * 4;
            local = mat4(bones[b], bones[b + 1], bones[b + 2], bones[b + 3]) * local;
        #endif
            gl_Position = mvp * local;
        }
        """;

    /// <summary>
    /// The colour is a constant because the depth comes from gl_Position alone. Tint and alpha are
    /// not read here, so whatever is drawn with this shader casts a solid shadow.
    /// </summary>
    public const string CasterFragment330 = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    // For drivers without GLSL 3.30: the same light in the older dialect.
    public const string Vertex100 = """
        #version 100
        attribute vec3 vertexPosition;
        attribute vec3 vertexNormal;
        attribute vec4 vertexColor;
        attribute vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightMatrix;
        uniform float shadowOffset;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float lit;
        #ifdef SKINNED
        uniform vec4 bones[4 * MAX_BONES];
        #endif
        varying vec3 fragWorld;
        varying vec3 fragLightFront;
        varying vec3 fragLightBack;
        varying vec4 fragColor;
        void main()
        {
            vec4 local = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #ifdef SKINNED
            int b = int(vertexTexCoord.x + 0.5) * 4;
            mat4 bone = mat4(bones[b], bones[b + 1], bones[b + 2], bones[b + 3]);
            local = bone * local;
            normal = mat3(bone[0].xyz, bone[1].xyz, bone[2].xyz) * normal;
        #endif
            fragWorld = (matModel * local).xyz;
            vec3 n = normalize(mat3(matModel[0].xyz, matModel[1].xyz, matModel[2].xyz) * normal);
            fragLightFront = mix(vec3(1.0), mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * max(dot(n, -sunDirection), 0.0), lit);
            fragLightBack = mix(vec3(1.0), mix(ambientGround, ambientSky, 0.5 - n.y * 0.5) + sunColor * max(dot(-n, -sunDirection), 0.0), lit);
            fragColor = vertexColor;
            gl_Position = mvp * local;
        }
        """;

    /// <summary>
    /// The light from Vertex100 includes the sun and is used whole, with nothing subtracted. There
    /// is no rim uniform here, so LitShader's lookup gives -1 and DrawMesh skips setting it. The
    /// catcher value is sent as 0 or 1, so 0.5 splits the two cleanly, and discard leaves both
    /// colour and depth untouched.
    /// </summary>
    public const string Fragment100 = """
        #version 100
        precision mediump float;
        varying vec3 fragWorld;
        varying vec3 fragLightFront;
        varying vec3 fragLightBack;
        varying vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform vec4 emission;
        uniform float catcher;
        void main()
        {
            // No shadows in this dialect, so a shadow catcher shows nothing.
            if (catcher > 0.5) discard;
            vec4 base = fragColor * colDiffuse;
            vec3 light = gl_FrontFacing ? fragLightFront : fragLightBack;
            vec3 color = base.rgb * light + emission.rgb * emission.w;
            float fog = clamp((distance(fragWorld, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_FragColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;
}
