// Value noise and a few octaves of it, for clouds and water. Hash by sine-free integer mixing so
// that software rasterisers and GPUs agree.
float hash12(vec2 p)
{
    uvec2 q = uvec2(ivec2(floor(p)) + ivec2(32768));
    uint h = q.x * 1597334677u ^ q.y * 3812015801u;
    h = (h ^ (h >> 16u)) * 2246822519u;
    h ^= h >> 13u;
    return float(h & 0xFFFFFFu) / 16777215.0;
}

float valueNoise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    float a = hash12(i);
    float b = hash12(i + vec2(1.0, 0.0));
    float c = hash12(i + vec2(0.0, 1.0));
    float d = hash12(i + vec2(1.0, 1.0));
    return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
}

// Octaves of detail the quality level affords (5 on high, fewer on a software rasteriser, where
// every octave of every sky and water pixel costs CPU time); the sum is scaled to the range five
// octaves span, so clouds and ripples keep their cover.
uniform float uNoiseOctaves;

float fbm(vec2 p)
{
    float sum = 0.0, amp = 0.5, total = 0.0;
    for (int i = 0; i < 5; i++)
    {
        if (float(i) >= uNoiseOctaves) break;
        sum += amp * valueNoise(p);
        total += amp;
        p = p * 2.03 + vec2(17.1, 9.7);
        amp *= 0.5;
    }
    return sum * (0.96875 / max(total, 0.5));
}
