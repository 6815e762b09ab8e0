#version 330

// The depth-only pass: the depth buffer is the result; the colour copy only keeps the target complete.
in vec3 viewNormal;
in float viewDepth;

out vec4 finalColor;

void main()
{
    finalColor = vec4(gl_FragCoord.z, gl_FragCoord.z, gl_FragCoord.z, 1.0);
}
