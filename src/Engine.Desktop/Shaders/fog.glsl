// Exponential-squared fog towards the sky's haze colour.
uniform vec3 uFogColor;
uniform float uFogDensity;

vec3 applyFog(vec3 color, float viewDepth)
{
    float d = uFogDensity * max(viewDepth, 0.0);
    float visible = exp(-d * d);
    return mix(uFogColor, color, clamp(visible, 0.0, 1.0));
}
