// What one full-screen pass costs the software rasteriser, by shader: `dotnet run -c Release --project
// bench -- pass-cost [NAME...] [--frames N] [--picture FILE]` opens a 540x960 window and, for each variant, draws a full-screen
// triangle into an offscreen picture (depth tested at the far plane, alpha blending on, as the sky is
// drawn) every frame, and prints the rasteriser threads' CPU per frame less that of an empty frame.
using System.Numerics;
using Bench.Level;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// Times shader variants by the CPU the rasteriser threads spend on them, and needs a window
/// because that supplies the graphics context. Run builds a table of vertex and fragment sources,
/// narrows it to the names asked for, and hands a draw callback for each row to Measure. Measure
/// repeats the callback through Frame, which prepares the target, runs it and presents. The first
/// measurement uses an empty callback, and its result is subtracted from the figures printed after
/// it. Driver state outlives a callback, so each one sets what it relies on and puts back what the
/// next could trip over.
/// </summary>
internal static class PassCostProbe
{
    /// <summary>
    /// Writing z = w = 1 puts the triangle at depth 1, the value a depth clear leaves, so it passes
    /// a less-or-equal test without being in front of anything. The outputs are the inputs that
    /// Frag declares, computed from the position alone: at the top centre, (0, 1), the ray is (0,
    /// 0.75, 1).
    /// </summary>
    private const string Cover = """
        #version 330
        in vec3 vertexPosition;
        out vec2 vNdc;
        out vec3 vRay;
        out vec3 vSkyRay;
        flat out vec3 vSunDir;
        flat out vec2 vSunEdges;
        void main()
        {
            vNdc = vertexPosition.xy;
            vRay = vec3(vNdc.x * 0.3, vNdc.y * 0.55 + 0.2, 1.0);
            vSkyRay = vRay;
            vSunDir = normalize(vec3(0.3, 0.4, 1.0));
            vSunEdges = vec2(0.9990, 0.9993);
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    // A level sheet in front of the eye, with what lit.frag and water.frag read.
    private const string Water = """
        #version 330
        in vec3 vertexPosition;
        out vec3 vWorldPos;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out float vViewDepth;
        void main()
        {
            vec2 p = vertexPosition.xy;
            vWorldPos = vec3(p.x * 40.0, -1.0, (p.y + 1.5) * 60.0);
            vNormal = normalize(vec3(p.x * 0.1, 1.0, p.y * 0.1));
            vUv = p * 0.5 + 0.5;
            vColor = vec4(1.0);
            vViewDepth = (p.y + 1.5) * 40.0;
            gl_Position = vec4(p, 0.5, 1.0);
        }
        """;

    /// <summary>
    /// Turns the early return of the flat test into a loop that runs zero times or once, so the
    /// same work can be timed under a different kind of branch. Both replacements match the shader
    /// text exactly and belong together: the first opens a brace that the second closes, so if just
    /// one matched, the source would not compile.
    /// </summary>
    private static string SmoothLoop(string src)
    {
        // A flat pixel starts the counter at 1 and skips the body, keeping the middle colour
        // written just before; another pixel starts at 0 and runs it once. With hi = 0.5 the
        // threshold is max(0.04, 0.06) = 0.06, while with hi = 0.2 it is 0.04 because the floor
        // wins.
        src = src.Replace("if (hi - lo < max(0.04, hi * 0.12)) { finalColor = vec4(middle, 1.0); return; }",
            "finalColor = vec4(middle, 1.0);\n    for (int once = hi - lo < max(0.04, hi * 0.12) ? 1 : 0; once < 1; once++) {");
        src = src.Replace("finalColor = vec4(la < lo || la > hi ? middle : along, 1.0);\n}", "finalColor = vec4(la < lo || la > hi ? middle : along, 1.0);\n    }\n}");
        return src;
    }

    /// <summary>
    /// Prefixes a body with declarations whose names and flat qualifiers must agree with the
    /// outputs of Cover. A body may ignore some of the uniforms; the compiler drops those, their
    /// location becomes -1, and the setters in Run skip them.
    /// </summary>
    private static string Frag(string body) => "#version 330\nin vec2 vNdc;\nin vec3 vRay;\nflat in vec3 vSunDir;\nflat in vec2 vSunEdges;\nout vec4 finalColor;\nuniform sampler2D uTex;\nuniform vec2 uScreenSize;\n" + body;

    /// <summary>
    /// Returns 0 as the exit code once every section has run. Names on the command line narrow the
    /// shader table alone; the clears, the quarter picture and the two-pass smoothing further down
    /// are measured whatever was asked for.
    /// </summary>
    public static int Run(string[] args)
    {
        // Frames timed per row, after the warm-up. The count is also the divisor of the average,
        // so it has to be above zero; text that is not a whole number throws here, before a window
        // opens.
        int frames = int.Parse(ProbeArgs.Value(args, "--frames") ?? "200");
        const int w = 540, h = 960;
        // --window: every variant drawn onto the window itself rather than into an offscreen picture.
        bool toWindow = args.Contains("--window");
        // Window flags are read when the window is created, so this has to come before InitWindow.
        if (!toWindow) Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(w, h, "pass cost");
        // In each row, depth and blend switch those tests on or off, and small chooses the picture
        // bound for reading: 4 takes the quarter-size one, any other value the full one, so 0 and
        // 1 behave alike. Rows that edit a shader rely on Replace finding its exact text. When it
        // finds nothing it returns the source unchanged, and the row then times the plain shader
        // under the variant's name, so a change to a shader file must be carried over here.
        var variants = new List<(string name, string vert, string frag, bool depth, bool blend, int small)>
        {
            ("constant", Cover, Frag("void main() { finalColor = vec4(0.4, 0.6, 0.9, 1.0); }"), true, true, 0),
            ("constant, no blend", Cover, Frag("void main() { finalColor = vec4(0.4, 0.6, 0.9, 1.0); }"), true, false, 0),
            ("constant, no depth", Cover, Frag("void main() { finalColor = vec4(0.4, 0.6, 0.9, 1.0); }"), false, true, 0),
            ("ray normalise + sun", Cover, Frag("void main() { vec3 d = normalize(vRay); float s = dot(d, vSunDir); float disc = smoothstep(vSunEdges.x, vSunEdges.y, s); float s2 = max(s, 0.0); s2 *= s2; float s8 = s2 * s2; s8 *= s8; finalColor = vec4(vec3(0.4, 0.6, 0.9) + (disc + s8 * s8 * s8) * 0.3, 1.0); }"), true, true, 0),
            ("bilinear small picture", Cover, Frag("void main() { finalColor = vec4(texture(uTex, gl_FragCoord.xy / uScreenSize).rgb, 1.0); }"), true, true, 4),
            ("bilinear full picture", Cover, Frag("void main() { finalColor = vec4(texture(uTex, vNdc * 0.5 + 0.5).rgb, 1.0); }"), true, true, 1),
            ("texelFetch full picture", Cover, Frag("void main() { finalColor = vec4(texelFetch(uTex, ivec2(gl_FragCoord.xy), 0).rgb, 1.0); }"), true, true, 1),
            ("sky as drawn", ShaderSource.Load("sky.vert"), ShaderSource.Load("sky.frag"), true, true, 0),
            ("sky body", ShaderSource.Load("sky.vert"), ShaderSource.Load("sky_body.frag"), true, true, 0),
            ("sky upsample", ShaderSource.Load("sky.vert"), ShaderSource.Load("sky_upsample.frag"), true, true, 4),
            ("smoothing", ShaderSource.Load("sky.vert"), ShaderSource.Load("smooth.frag"), false, true, 1),
            ("smoothing, flat test only", ShaderSource.Load("sky.vert"), ShaderSource.Load("smooth.frag").Replace("if (hi - lo < max(0.04, hi * 0.12))", "if (true)"), false, true, 1),
            ("smoothing, no clamps", ShaderSource.Load("sky.vert"), ShaderSource.Load("smooth.frag").Replace("clamp(p + ivec2(-1, 1), ivec2(0), last)", "p + ivec2(-1, 1)").Replace("clamp(p + ivec2(1, 1), ivec2(0), last)", "p + ivec2(1, 1)").Replace("clamp(p + ivec2(-1, -1), ivec2(0), last)", "p + ivec2(-1, -1)").Replace("clamp(p + ivec2(1, -1), ivec2(0), last)", "p + ivec2(1, -1)"), false, true, 1),
            ("smoothing, edge path in a loop", ShaderSource.Load("sky.vert"), SmoothLoop(ShaderSource.Load("smooth.frag")), false, true, 1),
            ("water, ripple in a loop", Water, ShaderSource.Load("water.frag").Replace("if (shore > 0.0)", "for (int once = shore > 0.0 ? 0 : 1; once < 1; once++)"), true, true, 1),
            ("water, no ripple", Water, ShaderSource.Load("water.frag").Replace("if (shore > 0.0)", "if (false)"), true, true, 1),
            ("water, no caps", Water, ShaderSource.Load("water.frag").Replace("foam = max(foam, smoothstep(0.78", "foam = max(foam, 0.0 * smoothstep(0.78"), true, true, 1),
            ("water, open", Water, ShaderSource.Load("water.frag").Replace("if (uHasDepth > 0.5)", "if (false)"), true, true, 1),
            ("water, no picture reads", Water, ShaderSource.Load("water.frag").Replace("texture(_CameraDepthTexture, screenUv).r", "0.5").Replace("texture(_CameraNormalsTexture, screenUv).xyz", "vec3(0.5)"), true, true, 1),
            ("water, no glint", Water, ShaderSource.Load("water.frag").Replace("color += uLightColor * glint * 0.8;", ""), true, true, 1),
            ("water, no fog", Water, ShaderSource.Load("water.frag").Replace("finalColor = vec4(applyFog(color, vViewDepth), alpha);", "finalColor = vec4(color, alpha);"), true, true, 1),
            ("water, no ripple no caps", Water, ShaderSource.Load("water.frag").Replace("float ripple = fbmWhere(", "float ripple = 0.0 * (").Replace(", shore > 0.0);", ").x;").Replace("foam = max(foam, smoothstep(0.78", "foam = max(foam, 0.0 * smoothstep(0.78"), true, true, 1),
            ("smoothing, loop + textureLod", ShaderSource.Load("sky.vert"), SmoothLoop(ShaderSource.Load("smooth.frag")).Replace("vec3 at(vec2 uv) { return texture(uScene, uv).rgb; }", "vec3 at(vec2 uv) { return textureLod(uScene, uv, 0.0).rgb; }"), false, true, 1),
            ("smoothing, textureLod", ShaderSource.Load("sky.vert"), ShaderSource.Load("smooth.frag").Replace("vec3 at(vec2 uv) { return texture(uScene, uv).rgb; }", "vec3 at(vec2 uv) { return textureLod(uScene, uv, 0.0).rgb; }"), false, true, 1),
            ("sky upsample, textureLod", ShaderSource.Load("sky.vert"), ShaderSource.Load("sky_upsample.frag").Replace("texture(uSkyBody,", "textureLod(uSkyBody,").Replace("/ uScreenSize).rgb", "/ uScreenSize, 0.0).rgb"), true, true, 4),
            ("water", Water, ShaderSource.Load("water.frag"), true, true, 1),
            ("water, noise as signed", Water, ShaderSource.Load("water.frag").Replace("vec4 v = vec4(h & 0xFFFFFFu);", "vec4 v = vec4(ivec4(h & 0xFFFFFFu));"), true, true, 1),
            ("water, noise as signed, open", Water, ShaderSource.Load("water.frag").Replace("vec4 v = vec4(h & 0xFFFFFFu);", "vec4 v = vec4(ivec4(h & 0xFFFFFFu));").Replace("if (uHasDepth > 0.5)", "if (false)"), true, true, 1),
            ("sky body, noise as signed", ShaderSource.Load("sky.vert"), ShaderSource.Load("sky_body.frag").Replace("vec4 v = vec4(h & 0xFFFFFFu);", "vec4 v = vec4(ivec4(h & 0xFFFFFFu));"), true, true, 0),
            ("water, no blend", Water, ShaderSource.Load("water.frag"), true, false, 1),
            ("lit", Water, ShaderSource.Load("lit.frag"), true, true, 1),
            ("lit, rim by cubing", Water, ShaderSource.Load("lit.frag").Replace("float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.18;", "float r1 = 1.0 - max(dot(n, toEye), 0.0); float rim = r1 * r1 * r1 * 0.18;"), true, true, 1),
            ("lit, no spec", Water, ShaderSource.Load("lit.frag").Replace("float spec = pow(max(dot(n, halfway), 0.0), shininess) * _Glossiness * step(0.0, ndl);", "float spec = 0.0;"), true, true, 1),
            ("lit, no fog", Water, ShaderSource.Load("lit.frag").Replace("finalColor = vec4(applyFog(color, vViewDepth), albedo.a);", "finalColor = vec4(color, albedo.a);"), true, true, 1),
            ("unlit", Water, ShaderSource.Load("unlit.frag"), true, true, 1),
        };
        // Names given: only the variants whose name holds one of them.
        var picked = args.Where((a, i) => !a.StartsWith("--") && (i == 0 || args[i - 1] is not ("--frames" or "--picture"))).ToArray();
        // The match is a case-sensitive substring, so "no blend" keeps both the constant and the
        // water row of that name. For "sky --frames 50" the picked names are just "sky", since 50
        // follows an option that takes a value. If nothing matches, the table is empty and the
        // later sections still print.
        if (picked.Length > 0) variants = variants.Where(v => picked.Any(p => v.name.Contains(p))).ToList();
        var raster = new RasteriserCpu();
        // The passes are drawn into target, while full is never drawn to and serves purely as a
        // picture to read. Keeping them apart means a shader does not sample the picture it is
        // writing.
        var target = new GpuRenderTarget(null);
        target.Make(w, h);
        var full = new GpuRenderTarget(null);
        full.Make(w, h);
        var small = new GpuRenderTarget(null);
        // A quarter of each side, 135x240, so a sixteenth of the pixels.
        small.Make(w / 4, h / 4);
        // --picture FILE: what the pictures read (a screenshot, say) instead of an empty picture.
        uint picture = full.ColorId;
        // Replaces the full-size source alone; rows marked 4 go on reading the quarter-size
        // picture. The texture can be loaded only now that the window has created the context.
        if (ProbeArgs.Value(args, "--picture") is { } file) picture = Raylib.LoadTexture(file).Id;
        // One oversized triangle covers the whole screen: its long edge is x + y = 2, which just
        // touches the corner (1, 1). Two triangles would share a diagonal, along which pixel
        // blocks are shaded twice and would add to the cost.
        var cover = global::Engine.Rendering.Mesh.FromArrays([new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)], [0, 1, 2], name: "cover");
        var gpu = new GpuResources();
        // Gives the mean rasteriser CPU per frame in milliseconds, still including the cost of an
        // empty frame, which callers subtract.
        double Measure(Action draw)
        {
            // Twenty untimed frames let first-use work, such as uploading the mesh, finish before
            // the baseline is read. Find runs between them and the baseline, so both readings
            // follow the same lookup.
            for (int i = 0; i < 20; i++) Frame(draw);
            raster.Find();
            double before = raster.Milliseconds();
            for (int i = 0; i < frames; i++) Frame(draw);
            return (raster.Milliseconds() - before) / frames;
        }
        // The fixed surroundings of a measured draw. Whatever is done here is also in the empty
        // frame and cancels out, so work added here does not show in the printed rows, whereas
        // work added to a callback does.
        void Frame(Action draw)
        {
            Raylib.BeginDrawing();
            // Raylib queues its own draws, so the queue is flushed before the framebuffer changes;
            // otherwise pending geometry would land in the wrong picture.
            Rlgl.DrawRenderBatchActive();
            target.Bind();
            // A depth clear obeys the depth mask, so with writes left off the clear below would do
            // nothing.
            Rlgl.EnableDepthMask();
            // Sets the colour for later colour clears, such as those in the clear rows; it clears
            // nothing by itself.
            Rlgl.ClearColor(0, 0, 0, 255);
            GraphicsDriver.ClearDepthOnly();
            // The depth clear has already gone to the offscreen target, so this redirects just the
            // callback's drawing to the window.
            if (toWindow) { Rlgl.DisableFramebuffer(); Rlgl.Viewport(0, 0, w, h); }
            draw();
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, w, h);
            Raylib.EndDrawing();
        }
        // The baseline must be measured before any row is printed. Since it is a separate run, a
        // very cheap pass can come out slightly below zero through noise.
        double empty = Measure(() => { });
        Console.WriteLine($"pass cost, {w}x{h}, {frames} frames each; empty frame (a depth clear, presenting): {empty:0.00} ms of rasteriser CPU");
        foreach (var v in variants)
        {
            var shader = Raylib.LoadShaderFromMemory(v.vert, v.frag);
            int tex = Raylib.GetShaderLocation(shader, "uTex"), sky = Raylib.GetShaderLocation(shader, "uSkyBody"), scene = Raylib.GetShaderLocation(shader, "uScene");
            int size = Raylib.GetShaderLocation(shader, "uScreenSize");
            // Skips uniforms the current shader lacks, which lets one list of values serve all the
            // variants. The lookups by name are repeated each frame on the calling thread, not on
            // the rasteriser threads being timed.
            void Set(string name, Vector4 value) { int l = Raylib.GetShaderLocation(shader, name); if (l >= 0) Raylib.SetShaderValue(shader, l, value, ShaderUniformDataType.Vec4); }
            void SetF(string name, float value) { int l = Raylib.GetShaderLocation(shader, name); if (l >= 0) Raylib.SetShaderValue(shader, l, value, ShaderUniformDataType.Float); }
            double ms = Measure(() =>
            {
                if (v.depth) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
                if (v.blend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                Rlgl.DisableBackfaceCulling();
                // The matrix setter further down writes to whichever program is current, so the
                // shader has to be enabled before it.
                Rlgl.EnableShader(shader.Id);
                var sz = new Vector2(w, h);
                if (size >= 0) Raylib.SetShaderValue(shader, size, sz, ShaderUniformDataType.Vec2);
                Set("_SkyColor", new(0.3f, 0.5f, 0.9f, 1)); Set("_HorizonColor", new(0.8f, 0.9f, 1f, 1)); Set("_GroundColor", new(0.4f, 0.4f, 0.4f, 1));
                SetF("_CloudCover", 0.5f); SetF("_CloudSpeed", 0.01f); SetF("_Exposure", 1f); SetF("uNoiseOctaves", 3f); SetF("_SunSize", 0.04f);
                var m = Matrix4x4.Identity; int rot = Raylib.GetShaderLocation(shader, "uCameraRotation"); if (rot >= 0) Rlgl.SetUniformMatrix(rot, m);
                SetF("uTanHalfFov", 0.57f); SetF("uAspect", 0.5625f);
                SetF("uHasDepth", 1f); SetF("uHasNormals", 1f); SetF("uNear", 0.3f); SetF("uFar", 1000f); SetF("uTime", 3f);
                Set("_ShallowColor", new(0.3f, 0.8f, 0.9f, 0.6f)); Set("_DeepColor", new(0.1f, 0.3f, 0.6f, 0.9f)); Set("_FoamColor", new(1, 1, 1, 1));
                SetF("_DepthMaxDistance", 3f); SetF("_FoamMaxDistance", 0.6f); SetF("_FoamMinDistance", 0.1f);
                Set("_Color", new(1, 1, 1, 1)); SetF("_Glossiness", 0.3f); SetF("uFogDensity", 0.004f);
                var lv = new Vector3(0.3f, -1f, 0.4f); int ll = Raylib.GetShaderLocation(shader, "uLightDir"); if (ll >= 0) Raylib.SetShaderValue(shader, ll, lv, ShaderUniformDataType.Vec3);
                var lc = new Vector3(1f, 1f, 1f); int lcl = Raylib.GetShaderLocation(shader, "uLightColor"); if (lcl >= 0) Raylib.SetShaderValue(shader, lcl, lc, ShaderUniformDataType.Vec3);
                var cp = new Vector3(0f, 5f, -10f); int cpl = Raylib.GetShaderLocation(shader, "uCameraPos"); if (cpl >= 0) Raylib.SetShaderValue(shader, cpl, cp, ShaderUniformDataType.Vec3);
                // Depth, normals and main texture all read slot 0, so they sample the one picture
                // bound below; the figures reflect the cost of the reads, not a meaningful image.
                foreach (var tn in new[] { "_CameraDepthTexture", "_CameraNormalsTexture", "_MainTex" }) { int tl2 = Raylib.GetShaderLocation(shader, tn); if (tl2 >= 0) Raylib.SetShaderValue(shader, tl2, 0, ShaderUniformDataType.Int); }
                var texel = new Vector2(1f / w, 1f / h); int tl = Raylib.GetShaderLocation(shader, "uTexel"); if (tl >= 0) Raylib.SetShaderValue(shader, tl, texel, ShaderUniformDataType.Vec2);
                uint id = v.small == 4 ? small.ColorId : picture;
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(id);
                int unit = 0;
                foreach (int l in new[] { tex, sky, scene }) if (l >= 0) Raylib.SetShaderValue(shader, l, unit, ShaderUniformDataType.Int);
                gpu.Mesh(cover).Draw();
                Rlgl.DisableTexture();
                // Puts blending and depth testing back on after rows that turned them off, so the
                // sections after the table, which do not set blending themselves, start from a
                // known state.
                Rlgl.EnableColorBlend();
                Rlgl.EnableDepthTest();
            });
            Console.WriteLine($"  {v.name,-28} {ms - empty,6:0.00} ms");
            Raylib.UnloadShader(shader);
        }
        // Clears: a whole-picture clear against one limited by a scissor rectangle (the rows over a
        // banner left out, or the water's band), which a driver without scissored clears draws as a quad.
        {
            // Runs on top of the depth clear that Frame already does, so a row shows the cost of
            // an additional clear. Null rows mean the whole picture. Scissor counts from the
            // bottom edge: (55, 905) covers 55 to 960 from there, and (213, 272) covers 213 to
            // 485, which from the top is 475 to 747.
            void Clear(bool color, (int y, int height)? rows)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
                if (rows is { } r) { Rlgl.EnableScissorTest(); Rlgl.Scissor(0, r.y, w, r.height); }
                if (color) GraphicsDriver.ClearColorOnly();
                GraphicsDriver.ClearDepthOnly();
                // A scissor left on would also cut down the clears and draws of the following
                // frames.
                if (rows is not null) Rlgl.DisableScissorTest();
            }
            foreach (var (name, color, rows) in new (string, bool, (int, int)?)[]
            {
                ("clear depth, whole", false, null),
                ("clear depth, rows 55-960", false, (55, 905)),
                ("clear both, whole", true, null),
                ("clear both, rows 475-747", true, (213, 272)),
            })
                Console.WriteLine($"  {name,-28} {Measure(() => Clear(color, rows)) - empty,6:0.00} ms");
        }
        // What one more offscreen picture in the frame costs: a quarter-size picture shaded (the sky's body) before the frame's own.
        {
            var body = Raylib.LoadShaderFromMemory(ShaderSource.Load("sky.vert"), ShaderSource.Load("sky_body.frag"));
            double ms = Measure(() =>
            {
                small.Bind();
                // Frame clears the depth of target, not of small, so testing against the small
                // picture's depth would depend on what was left in it.
                Rlgl.DisableDepthTest();
                Rlgl.EnableShader(body.Id);
                gpu.Mesh(cover).Draw();
                Rlgl.EnableDepthTest();
                target.Bind();
            });
            Console.WriteLine($"  {"sky body, quarter picture",-28} {ms - empty,6:0.00} ms");
            // The same two binds without the shading; taking this row from the one above leaves
            // the cost of the shading itself.
            double ms0 = Measure(() =>
            {
                small.Bind();
                target.Bind();
            });
            Console.WriteLine($"  {"switching pictures only",-28} {ms0 - empty,6:0.00} ms");
        }
        // The smoothing in two passes: the flat test writes flat pixels and the near depth and leaves the
        // others, then the whole smoothing runs where the depth is still far (blocks of flat pixels skipped).
        {
            var full0 = ShaderSource.Load("smooth.frag");
            // Keeps the shader up to the marker comment, which includes the flat test and its
            // early return, then discards the pixels that get past it. The marker is found by its
            // text: if that comment is reworded, IndexOf gives -1 and the slice throws.
            var flatSrc = full0[..full0.IndexOf("    // Across the steepest change", StringComparison.Ordinal)] + "    discard;\n}\n";
            // Moves the triangle to z = -1, which is depth 0, so flat pixels store the nearest
            // depth. Discarded pixels store nothing and keep the cleared 1.
            var nearVert = ShaderSource.Load("sky.vert").Replace("gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);", "gl_Position = vec4(vertexPosition.xy, -1.0, 1.0);");
            var a = Raylib.LoadShaderFromMemory(nearVert, flatSrc);
            var b = Raylib.LoadShaderFromMemory(ShaderSource.Load("sky.vert"), ShaderSource.Load("smooth.frag"));
            void Bind(Raylib_cs.Shader sh)
            {
                Rlgl.EnableShader(sh.Id);
                var texel = new Vector2(1f / w, 1f / h); int tl = Raylib.GetShaderLocation(sh, "uTexel"); if (tl >= 0) Raylib.SetShaderValue(sh, tl, texel, ShaderUniformDataType.Vec2);
                Rlgl.ActiveTextureSlot(0); Rlgl.EnableTexture(picture);
                int l = Raylib.GetShaderLocation(sh, "uScene"); if (l >= 0) Raylib.SetShaderValue(sh, l, 0, ShaderUniformDataType.Int);
            }
            double ms = Measure(() =>
            {
                Rlgl.DisableBackfaceCulling();
                Rlgl.EnableDepthTest(); Rlgl.EnableDepthMask();
                Bind(a); gpu.Mesh(cover).Draw();
                // The second pass lies at depth 1, so it fails where the first stored 0 and passes
                // where the clear value remains. It needs the test but not the writes, hence the
                // mask goes off here and back on afterwards.
                Rlgl.DisableDepthMask();
                Bind(b); gpu.Mesh(cover).Draw();
                Rlgl.EnableDepthMask();
                Rlgl.DisableTexture();
            });
            Console.WriteLine($"  {"smoothing in two passes",-28} {ms - empty,6:0.00} ms");
            // Repeats the first pass without the second, so the difference from the row above is
            // what the full smoothing costs on the pixels that were not flat.
            double msA = Measure(() =>
            {
                Rlgl.DisableBackfaceCulling();
                Rlgl.EnableDepthTest(); Rlgl.EnableDepthMask();
                Bind(a); gpu.Mesh(cover).Draw();
                Rlgl.DisableTexture();
            });
            Console.WriteLine($"  {"  its flat pass alone",-28} {msA - empty,6:0.00} ms");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
