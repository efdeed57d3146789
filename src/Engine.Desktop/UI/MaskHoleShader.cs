// The tutorial mask: the graphic's colour everywhere except a circular or rectangular hole, with a
// soft edge that fades in outside the hole (so the control in it stays fully bright) and rounds the
// rectangle's outer corners. Hole centre and size come from the material ("_Center", "_Slider", "_SliderX",
// "_SliderY", in the canvas's units) and are turned into screen pixels through the canvas.
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

internal sealed class MaskHoleShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 holeCenter;
        uniform vec2 holeHalf;
        uniform float holeRadius;
        uniform int holeCircle;
        uniform float holeFeather;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec2 p = gl_FragCoord.xy - holeCenter;
            vec2 q = abs(p) - holeHalf;
            float d = holeCircle == 1 ? length(p) - holeRadius : length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
            finalColor = base * smoothstep(0.0, holeFeather, d);
        }
        """;

    private Shader _shader;
    // Width of the soft edge in canvas units (reference layout), never under two screen pixels.
    private const float FeatherUnits = 14f;

    private int _center, _half, _radius, _circle, _feather;

    public bool Ready => _shader.Id != 0;

    public void EnsureLoaded()
    {
        if (Ready) return;
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _center = Raylib.GetShaderLocation(_shader, "holeCenter");
        _half = Raylib.GetShaderLocation(_shader, "holeHalf");
        _radius = Raylib.GetShaderLocation(_shader, "holeRadius");
        _circle = Raylib.GetShaderLocation(_shader, "holeCircle");
        _feather = Raylib.GetShaderLocation(_shader, "holeFeather");
    }

    /// <summary>Starts drawing with the hole of this material; end with Raylib.EndShaderMode.</summary>
    public unsafe void Begin(UIMaterial m, RectTransform canvasRect, float canvasScale, float framebufferScale)
    {
        EnsureLoaded();
        bool circle = m.shader == UIShaders.MaskHoleCircle;
        var c = m.GetVector("_Center");
        var world = canvasRect.TransformPoint(new Vector3(c.X, c.Y, 0f));
        var center = new Vector2(world.X, world.Y) * framebufferScale;
        var half = new Vector2(m.GetFloat("_SliderX"), m.GetFloat("_SliderY")) * canvasScale * framebufferScale;
        float radius = m.GetFloat("_Slider") * canvasScale * framebufferScale;
        int flag = circle ? 1 : 0;
        float feather = MathF.Max(2f, FeatherUnits * canvasScale * framebufferScale);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _center, &center, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _half, &half, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, &radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _circle, &flag, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _feather, &feather, ShaderUniformDataType.Float);
    }
}
