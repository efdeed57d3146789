#version 330
// Edge smoothing for the low quality level, in place of multisampling: where the brightness jumps
// between neighbouring pixels, blend two samples taken along the edge with the pixel itself, so a
// thin pole's outline does not crawl as it tips. Flat pixels leave after five reads, but a software
// rasteriser shades a block of pixels together and pays for the edge branch's filtered reads in most
// blocks anyway (a stricter flatness test saves nothing there): so the edge path reads only twice.
in vec2 vNdc;
out vec4 finalColor;

uniform sampler2D uScene;
uniform vec2 uTexel;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

vec3 at(vec2 uv) { return texture(uScene, uv).rgb; }
// The neighbours sit on whole texels: a plain fetch costs a software rasteriser a quarter of a
// filtered read, and the five of them are all a flat pixel pays.
vec3 texel(ivec2 p) { return texelFetch(uScene, p, 0).rgb; }

void main()
{
    vec2 uv = vNdc * 0.5 + 0.5;
    ivec2 p = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(uScene, 0) - 1;
    vec3 middle = texel(p);
    float lm = luma(middle);
    float nw = luma(texel(clamp(p + ivec2(-1, 1), ivec2(0), last)));
    float ne = luma(texel(clamp(p + ivec2(1, 1), ivec2(0), last)));
    float sw = luma(texel(clamp(p + ivec2(-1, -1), ivec2(0), last)));
    float se = luma(texel(clamp(p + ivec2(1, -1), ivec2(0), last)));
    float lo = min(lm, min(min(nw, ne), min(sw, se)));
    float hi = max(lm, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.04, hi * 0.12)) { finalColor = vec4(middle, 1.0); return; }

    // Across the steepest change is across the edge; sample along it.
    vec2 dir = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float soften = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + soften), vec2(-6.0), vec2(6.0)) * uTexel;
    // Half the pixel, half the edge up to three texels either way; a blend that leaves the
    // neighbourhood's brightness range crossed another edge and keeps the pixel as it is.
    vec3 along = 0.5 * middle + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
    float la = luma(along);
    finalColor = vec4(la < lo || la > hi ? middle : along, 1.0);
}
