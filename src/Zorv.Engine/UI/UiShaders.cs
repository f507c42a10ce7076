namespace Zorv.Engine.UI;

/// <summary>The interface's own shaders.</summary>
public static class UiShaders
{
    const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uRect;
        uniform vec2 uCanvasCenter;
        uniform float uCanvasScale;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Darkens everything outside a soft circle: "_Center" (canvas units, origin at the canvas centre),
    /// "_Silder" the clear radius, "_Gradient" the radius where the dark is complete.
    /// </summary>
    public static readonly UiShader Spotlight = new("Spotlight", Header + """
        uniform vec4 _Center;
        uniform float _Silder;
        uniform float _Gradient;
        void main()
        {
            vec2 p = (gl_FragCoord.xy - uCanvasCenter) / uCanvasScale;
            float d = distance(p, _Center.xy);
            float dark = smoothstep(_Silder, max(_Gradient, _Silder + 0.001), d);
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, c.a * dark);
        }
        """);

    /// <summary>
    /// A ring just inside the element's rectangle, the same thickness at any size: "_Width" its thickness and
    /// "_Glow" a soft halo on both sides (reference units). The halo's outer edge touches the rectangle.
    /// </summary>
    public static readonly UiShader Ring = new("Ring", Header + """
        uniform float _Width;
        uniform float _Glow;
        void main()
        {
            vec2 halfSize = uRect.zw * 0.5;
            float d = distance(gl_FragCoord.xy, uRect.xy + halfSize);
            float halfWidth = max(_Width * uCanvasScale * 0.5, 0.75);
            float glow = max(_Glow * uCanvasScale, 1.0);
            float band = abs(d - (min(halfSize.x, halfSize.y) - glow - halfWidth));
            float core = 1.0 - smoothstep(halfWidth - 1.0, halfWidth, band);
            float halo = 1.0 - smoothstep(halfWidth, halfWidth + glow, band);
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, c.a * max(core, halo * halo * 0.5));
        }
        """);

    /// <summary>Shows the left part of the element up to "_Fill" (0..1), with a soft leading edge.</summary>
    public static readonly UiShader HorizontalFill = new("HorizontalFill", Header + """
        uniform float _Fill;
        void main()
        {
            float u = (gl_FragCoord.x - uRect.x) / max(uRect.z, 1.0);
            float edge = 1.5 / max(uRect.z, 1.0);
            float shown = 1.0 - smoothstep(_Fill - edge, _Fill, u);
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, c.a * shown);
        }
        """);

    /// <summary>Shows a pie of the element, clockwise from the top, up to "_Fill" (0..1): timers and reloads.</summary>
    public static readonly UiShader RadialFill = new("RadialFill", Header + """
        uniform float _Fill;
        void main()
        {
            vec2 p = gl_FragCoord.xy - (uRect.xy + uRect.zw * 0.5);
            float angle = atan(p.x, p.y) / 6.2831853;
            if (angle < 0.0) angle += 1.0;
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(c.rgb, angle <= _Fill ? c.a : 0.0);
        }
        """);

    /// <summary>Rounded rectangle by distance field: smooth corners, border and soft edge (internal look of shapes).</summary>
    internal static readonly UiShader RoundedRect = new("RoundedRect", Header + """
        uniform vec2 uSize;
        uniform float uRadius;
        uniform float uBorder;
        uniform vec4 uBorderColor;
        uniform float uSoftness;
        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * uSize;
            vec2 q = abs(p) - (uSize * 0.5 - vec2(uRadius));
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - uRadius;
            float aa = max(uSoftness, 1.0);
            float inside = 1.0 - smoothstep(-aa, 0.0, d);
            float inBorder = uBorder > 0.0 ? smoothstep(-uBorder - 1.0, -uBorder, d) : 0.0;
            vec4 c = mix(fragColor, uBorderColor, inBorder);
            finalColor = vec4(c.rgb, c.a * inside);
        }
        """);
}
