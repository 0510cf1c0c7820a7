/*
 * Compiles an engine shader into a GPU program and feeds it the values it draws with. The
 * constructor puts the engine source between a shared prologue and one of two main functions, then
 * finds uniform locations and assigns texture slots once. When drawing, Use must come first,
 * because it enables the program and both Apply methods write to whichever program is enabled. One
 * Apply sends a material's numbers and pictures, the other a mask's bounds, rule and shape.
 */
using Raylib_cs;
using Material = Quellix.Engine.Drawing.Material;
using Shader = Quellix.Engine.Drawing.Shader;

namespace Quellix.Desktop.Rendering;

/// <summary>An engine shader compiled for the GPU, with or without the test against a mask.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// _MainTex is not pointed here by any call; it reads slot 0 because GL starts samplers at 0.
    /// </summary>
    public const int MainSlot = 0;
    public const int MaskSlot = 1;

    private const int FirstMaterialSlot = 2;

    // The position is (x, y, depth); view scales and shifts x and y from screen points to the target.
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        layout(location = 3) in float edge;
        uniform vec4 view;
        out vec2 vUv;
        out vec4 vColor;
        flat out float vEdge;
        void main() {
            vUv = uv;
            vColor = color;
            vEdge = edge;
            gl_Position = vec4(position.xy * view.xy + view.zw * position.z, position.z * 0.5 - 0.015, position.z);
        }
        """;

    /// <summary>
    /// Goes first because GLSL wants #version ahead of the code. The engine source after it has to
    /// define shade(vec2), which both mains call.
    /// </summary>
    private const string Prologue = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        flat in float vEdge;
        out vec4 result;
        uniform sampler2D _MainTex;
        uniform float _Time;
        uniform vec4 pixelToPoint;
        vec2 screenPoint() { return gl_FragCoord.xy * pixelToPoint.xy + pixelToPoint.zw; }

        """;

    private const string PlainMain = "\nvoid main() { result = shade(vUv) * vColor; }";

    /// <summary>
    /// A mask alpha of 0.25 lets 0.25 through, or 0.75 when maskRule.x is 1; outside the bounds
    /// maskRule.y alone decides.
    /// </summary>
    private const string MaskedMain = """

        uniform sampler2D maskShape;
        uniform vec4 maskBounds;
        uniform vec4 maskRule;
        void main() {
            vec2 at = (screenPoint() - maskBounds.xy) / maskBounds.zw;
            float within = abs(maskRule.x - textureLod(maskShape, vec2(at.x, 1.0 - at.y), 0.0).a);
            result = shade(vUv) * vColor * (at == clamp(at, 0.0, 1.0) ? within : maskRule.y);
        }
        """;

    private readonly Shader shader;
    private readonly uint id;
    private readonly int[] locations;
    private readonly int view, pixelToPoint, time, maskBounds, maskRule;
    private Surface surface;

    public ShaderProgram(Shader shader, bool masked)
    {
        this.shader = shader;
        var compiled = Raylib.LoadShaderFromMemory(VertexSource, Prologue + shader.Source + (masked ? MaskedMain : PlainMain));
        id = compiled.Id;
        // raylib returns its default shader when compiling fails, so either id means failure.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            Log.Error($"[Renderer] The shader \"{shader.Name}\" does not compile");

        locations = [.. shader.Uniforms.Select(uniform => Find(uniform.Name))];
        (view, pixelToPoint, time) = (Find("view"), Find("pixelToPoint"), Find("_Time"));
        (maskBounds, maskRule) = (Find("maskBounds"), Find("maskRule"));
        Rlgl.EnableShader(id);
        SetSlot(Find("maskShape"), MaskSlot);
        for (var i = 0; i < locations.Length; i++)
        {
            // The slot follows the uniform's index, numbers included: a picture at index 1 gets
            // slot 3 even if index 0 is a number. Apply counts the same way.
            if (shader.Uniforms[i].Floats == 0)
                SetSlot(locations[i], FirstMaterialSlot + i);
        }

        int Find(string name) => Raylib.GetShaderLocation(compiled, name);
    }

    public void Use(in Surface target)
    {
        Rlgl.EnableShader(id);
        // Wrapping each hour keeps the float's steps below a millisecond; the shader sees time
        // jump back to 0.
        Set(time, new Vector4((float)(Time.Now % 3600)), 1);
        // Uniform values stay with the program, so these two are sent again only when the target
        // differs.
        if (surface == target)
            return;

        surface = target;
        Set(view, target.PointToClip, 4);
        Set(pixelToPoint, target.PixelToPoint, 4);
    }

    public void Apply(Material material, TextureStore textures)
    {
        for (var i = 0; i < locations.Length; i++)
        {
            var uniform = shader.Uniforms[i];
            if (uniform.Floats > 0)
                Set(locations[i], material.GetVector(uniform.Name), uniform.Floats);
            else
                textures.Bind(FirstMaterialSlot + i, material.GetPicture(uniform.Name) ?? TextureStore.Transparent);
        }
    }

    public void Apply(in MaskArea mask, TextureStore textures)
    {
        // The shader divides by this size, so an empty mask must not make it zero.
        Set(maskBounds, new Vector4(mask.Bounds.Min, Math.Max(mask.Bounds.Width, 1e-3f), Math.Max(mask.Bounds.Height, 1e-3f)), 4);
        Set(maskRule, new Vector4(mask.Inverted ? 1 : 0, mask.ShowsOutside ? 1 : 0, 0, 0), 4);
        textures.Bind(MaskSlot, mask.Shape);
    }

    private static void Set(int location, Vector4 value, int floats)
    {
        // The float types are consecutive, so 4 floats give Float + 3, a Vec4. A uniform the
        // program lacks has location -1 and is skipped.
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float + floats - 1, 1);
    }

    private static void SetSlot(int location, int slot) => Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
}
