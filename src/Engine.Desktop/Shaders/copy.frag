#version 330
// The low level's copy of the screen's picture where only the sky was drawn: what the edge smoothing
// gives there, without its edge test.
out vec4 finalColor;

uniform sampler2D uScene;

void main()
{
    finalColor = vec4(texelFetch(uScene, ivec2(gl_FragCoord.xy), 0).rgb, 1.0);
}
