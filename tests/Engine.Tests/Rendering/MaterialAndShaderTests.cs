/*
 * Checks how materials resolve their values and how shaders, textures and render settings behave
 * around them. A material reads a property from its own set values first and falls back to its
 * shader's declared defaults, and the tests follow that through names, ids, copies and version
 * numbers. Replacement sub-shaders are picked by comparing tags between two shaders. The tests on
 * global textures and render settings depend on which host is current, and creating a TestWorld
 * changes that.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public class MaterialAndShaderTests
{
    /// <summary>
    /// The material sets no queue of its own, so the number read back comes from its shader.
    /// </summary>
    [Theory]
    [InlineData(BuiltinShaders.Standard, "Opaque", 2000)]
    [InlineData(BuiltinShaders.UnlitTransparent, "Transparent", 3000)]
    [InlineData(BuiltinShaders.Water, "Transparent", 3000)]
    [InlineData(BuiltinShaders.SkyboxProcedural, "Background", 1000)]
    [InlineData(BuiltinShaders.ViewSpaceNormals, "Opaque", 2000)]
    public void Builtin_shaders_carry_their_render_type_and_queue(string name, string renderType, int queue)
    {
        var s = Shader.Find(name)!;
        Assert.Equal(renderType, s.GetTag("RenderType"));
        Assert.Equal(queue, new Material(s).renderQueue);
    }

    [Fact]
    public void Unknown_shaders_are_not_found()
    {
        // A failed lookup gives null for the caller to test, while building a material from the
        // same name throws.
        Assert.Null(Shader.Find("No/Such"));
        Assert.Throws<ArgumentException>(() => new Material("No/Such"));
    }

    [Fact]
    public void Unset_values_come_from_the_shader_and_set_ones_override_them()
    {
        var sky = new Material(BuiltinShaders.SkyboxProcedural);
        Assert.True(sky.HasProperty("_Rotation"));
        Assert.Equal(0f, sky.GetFloat("_Rotation"));
        Assert.Equal(1f, sky.GetFloat("_Exposure"));
        // The read returns the shader's default 0 and the write stores 0.005 on the material, so
        // later reads no longer reach the default.
        sky.SetFloat("_Rotation", sky.GetFloat("_Rotation") + 0.005f);
        Assert.Equal(0.005f, sky.GetFloat("_Rotation"));

        Assert.False(sky.HasProperty("_Custom"));
        // Reading a property that neither shader nor material has gives zero instead of throwing;
        // only HasProperty tells it from a stored zero.
        Assert.Equal(Vector4.Zero, sky.GetVector("_Custom"));
        sky.SetVector("_Custom", new Vector4(1, 2, 3, 4));
        Assert.True(sky.HasProperty("_Custom"));
        // Vectors and colours share one store, so the four numbers come back unchanged as r, g, b,
        // a.
        Assert.Equal(new Color(1, 2, 3, 4), sky.GetColor("_Custom"));
    }

    [Fact]
    public void Color_and_main_texture_are_the_usual_named_properties()
    {
        var m = new Material(BuiltinShaders.Standard) { color = Color.red };
        Assert.Equal(Color.red, m.GetColor("_Color"));
        var tex = new Texture2D(2, 2);
        m.SetTexture("_MainTex", tex);
        Assert.Same(tex, m.mainTexture);
    }

    [Fact]
    public void A_backend_reads_the_set_values_by_id_with_floats_marked_and_without_allocating()
    {
        var m = new Material(BuiltinShaders.Water);
        m.SetFloat("_Speed", 2f);
        m.SetVector("_Wind", new Vector4(1, 2, 3, 4));
        m.SetFloat("_Wind2", 5f);
        m.SetVector("_Wind2", new Vector4(6, 0, 0, 0)); // set last as a vector: no longer a float
        // Setting null still makes an entry, which the Contains check below relies on.
        m.SetTexture("_Noise", null);
        var speed = ShaderPropertyId.Of("_Speed");

        // The span makes a new string object with the same characters, so the ids can match only
        // by text and not by reference.
        Assert.Equal(speed, ShaderPropertyId.Of(new string("_Speed".AsSpan())));
        Assert.Equal("_Speed", speed.Name);
        var seen = new Dictionary<string, MaterialValue>();
        foreach (var kv in m.values) seen[kv.Key.Name] = kv.Value;
        // A float is kept in X with the other components zero, and IsFloat is what tells it from a
        // vector of the same numbers.
        Assert.Equal(new MaterialValue(new Vector4(2, 0, 0, 0), IsFloat: true), seen["_Speed"]);
        Assert.Equal(new MaterialValue(new Vector4(1, 2, 3, 4), IsFloat: false), seen["_Wind"]);
        Assert.False(seen["_Wind2"].IsFloat);
        Assert.True(m.textures.Contains(ShaderPropertyId.Of("_Noise")));
        // Lookup by name and by id must agree for the declared properties, whether the value was
        // set or is a default.
        foreach (var p in m.shader.declaredProperties) Assert.Equal(m.GetVector(p.Name), m.GetVector(p.Id));

        // Walks values, textures and declared properties 100 times, so an enumerator boxed on the
        // heap would show up as bytes.
        Assert.Equal(0, Allocations.SteadyBytes(() =>
        {
            float sum = 0;
            for (int i = 0; i < 100; i++)
            {
                foreach (var kv in m.values) sum += kv.Value.Value.X;
                foreach (var kv in m.textures) sum += kv.Key.Index;
                foreach (var p in m.shader.declaredProperties) sum += m.GetVector(p.Id).X;
            }
            // Uses the sum, so the reads above have a result that matters.
            Assert.True(sum > 0);
        }));
    }

    [Fact]
    public void A_copied_material_changes_alone()
    {
        var a = new Material(BuiltinShaders.Standard) { color = Color.red };
        a.SetFloat("_Glossiness", 0.9f);
        // The copy starts with the source's values but must keep its own store, or the writes to b
        // would show in a.
        var b = new Material(a);
        b.color = Color.blue;
        b.SetFloat("_Glossiness", 0.1f);
        Assert.Equal(Color.red, a.color);
        Assert.Equal(0.9f, a.GetFloat("_Glossiness"));
        Assert.Equal(Color.blue, b.color);
    }

    [Fact]
    public void Every_change_moves_the_version()
    {
        var m = new Material(BuiltinShaders.Standard);
        int v = m.version;
        m.SetFloat("_Glossiness", 1);
        // Only growth is promised, not a step of one, so callers should compare versions and not
        // count them.
        Assert.True(m.version > v);
        v = m.version;
        // Setting a null texture counts as a change too.
        m.SetTexture("_MainTex", null);
        Assert.True(m.version > v);
    }

    [Fact]
    public void Blending_makes_a_material_transparent()
    {
        var m = new Material(BuiltinShaders.UnlitColor);
        Assert.False(m.isTransparent);
        m.blend = RenderBlend.Alpha;
        Assert.True(m.isTransparent);
        // No queue is set here; changing the blend alone moves the material to the transparent
        // queue.
        Assert.Equal(Shader.QueueTransparent, m.renderQueue);
    }

    /// <summary>
    /// Columns are the object's shader, the tag to compare, and whether a replacement sub-shader
    /// should be found.
    /// </summary>
    public static TheoryData<string, string, bool> Replacements => new()
    {
        // The normals replacement covers opaque objects only.
        { BuiltinShaders.Standard, "RenderType", true },
        { BuiltinShaders.UnlitColor, "RenderType", true },
        { BuiltinShaders.Water, "RenderType", false },
        { BuiltinShaders.UnlitTransparent, "RenderType", false },
        { BuiltinShaders.SkyboxProcedural, "RenderType", false },
        // No tag: every object takes the replacement's first sub-shader.
        { BuiltinShaders.Water, "", true },
    };

    [Theory, MemberData(nameof(Replacements))]
    public void Replacement_sub_shaders_are_chosen_by_tag(string objectShader, string tag, bool drawn)
    {
        var normals = Shader.Find(BuiltinShaders.ViewSpaceNormals)!;
        // A null result means the object is left out of the replacement pass, so callers must test
        // for it.
        var sub = normals.ReplacementFor(Shader.Find(objectShader)!, tag);
        Assert.Equal(drawn, sub is not null);
        if (drawn) Assert.Equal("normals", sub!.program);
    }

    [Fact]
    public void Global_textures_belong_to_the_current_host()
    {
        var w1 = new TestWorld();
        var tex = new RenderTexture(4, 4, 24);
        Shader.SetGlobalTexture("_CameraNormalsTexture", tex);
        Assert.Same(tex, Shader.GetGlobalTexture("_CameraNormalsTexture"));
        // Creating the second world makes its host current, so the static call below reads that
        // host's textures and finds none.
        var w2 = new TestWorld();
        Assert.Null(Shader.GetGlobalTexture("_CameraNormalsTexture"));
        // Switching back brings the texture back: it was kept with the first host, not cleared.
        w1.Host.MakeCurrent();
        Assert.Same(tex, Shader.GetGlobalTexture("_CameraNormalsTexture"));
        _ = w2;
    }

    [Fact]
    public void Render_settings_start_over_with_each_scene()
    {
        var w = new TestWorld();
        w.LoadScene(0, _ => RenderSettings.fogDensity = 0.5f);
        Assert.Equal(0.5f, RenderSettings.fogDensity);
        // The second scene sets nothing, so a fog density of 0.5 could only be left over from the
        // first.
        w.LoadScene(1, _ => { });
        Assert.NotEqual(0.5f, RenderSettings.fogDensity);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    [InlineData(-1, 4)]
    public void Textures_need_a_positive_size(int w, int h)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(w, h));

    [Fact]
    public void Texture_pixels_round_trip_from_the_bottom_left()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(2, 1, Color.red);
        Assert.Equal(Color.red, t.GetPixel(2, 1));
        // Rows are stored from the bottom, four bytes a pixel with red first: (1 * 3 + 2) * 4 = 20
        // is the red byte of pixel (2, 1).
        Assert.Equal(255, t.GetRawTextureData()[(1 * 3 + 2) * 4]);
        // With width 3 the last column is 2, so x = 3 is the first value out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(3, 0));
    }
}
