// Value noise and a few octaves of it, for clouds and water. Hash by sine-free integer mixing so
// that software rasterisers and GPUs agree.
float valueNoise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = p - i;
    vec2 u = f * f * (3.0 - 2.0 * f);
    // The four corners' hashes together: (q + 1) * k wraps to q * k + k, so they share the first
    // two multiplies and one conversion of the lattice point, and the scaling to [0, 1] comes after
    // the mixing (a software rasteriser pays for every instruction of every octave of every pixel).
    uvec2 q = uvec2(ivec2(i) + ivec2(32768));
    uint x0 = q.x * 1597334677u, x1 = x0 + 1597334677u;
    uint y0 = q.y * 3812015801u, y1 = y0 + 3812015801u;
    uvec4 h = uvec4(x0, x1, x0, x1) ^ uvec4(y0, y0, y1, y1);
    h = (h ^ (h >> 16u)) * 2246822519u;
    h ^= h >> 13u;
    vec4 v = vec4(h & 0xFFFFFFu);
    return mix(mix(v.x, v.y, u.x), mix(v.z, v.w, u.x), u.y) * (1.0 / 16777215.0);
}

// Octaves of detail the quality level affords (5 on high, fewer on a software rasteriser, where
// every octave of every sky and water pixel costs CPU time); the sum is scaled to the range five
// octaves span, so clouds and ripples keep their cover.
uniform float uNoiseOctaves;

// The octaves' sum for a caller that uses only values from `needed` up (a smoothstep's lower edge):
// it stops as soon as the octaves left, value noise being at most 1, cannot lift the sum that far,
// and then returns something below `needed`, which the caller treats alike. Where clouds or white
// caps cannot form, most pixels are done after the first octave.
float fbmAbove(vec2 p, float needed)
{
    float octaves = clamp(uNoiseOctaves, 1.0, 5.0);
    float left = 1.0 - exp2(-octaves);      // 0.5 + 0.25 + ... for that many octaves
    float scale = 0.96875 / left;
    float target = needed / scale;
    float sum = 0.0, amp = 0.5;
    for (int i = 0; i < 5; i++)
    {
        if (float(i) >= octaves) break;
        sum += amp * valueNoise(p);
        left -= amp;
        if (sum + left < target) break;
        p = p * 2.03 + vec2(17.1, 9.7);
        amp *= 0.5;
    }
    return sum * scale;
}

float fbm(vec2 p) { return fbmAbove(p, 0.0); }

// The octaves' sum where `wanted` (as fbm); elsewhere it stops after the first octave and returns
// something the caller does not use. A software rasteriser works through both sides of an `if` for
// every block of pixels, but leaves a loop once no pixel of the block is still in it.
float fbmWhere(vec2 p, bool wanted)
{
    float octaves = clamp(uNoiseOctaves, 1.0, 5.0);
    float scale = 0.96875 / (1.0 - exp2(-octaves));
    float sum = 0.0, amp = 0.5;
    for (int i = 0; i < 5; i++)
    {
        if (float(i) >= octaves) break;
        sum += amp * valueNoise(p);
        if (!wanted) break;
        p = p * 2.03 + vec2(17.1, 9.7);
        amp *= 0.5;
    }
    return sum * scale;
}
