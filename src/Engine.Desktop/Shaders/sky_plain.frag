#version 330
// The low level's sky when the sun's disc and glow reach no pixel of the view: the body read back
// from its small picture, filtered, and nothing added.
out vec4 finalColor;

uniform sampler2D uSkyBody;
uniform vec2 uScreenSize;

void main()
{
    finalColor = vec4(texture(uSkyBody, gl_FragCoord.xy / uScreenSize).rgb, 1.0);
}
