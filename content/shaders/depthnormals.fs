#version 330

// View-space normal (stereographic, in r and g) and depth over the far plane (16 bits over b and a),
// the usual encoding of a depth-and-normals texture. The clear colour (0.5, 0.5, 1, 1) reads as a
// normal facing the camera at the far plane.
in vec3 viewNormal;
in float viewDepth;

uniform float farPlane;

out vec4 finalColor;

vec2 encodeNormal(vec3 n)
{
    const float scale = 1.7777;
    vec2 enc = n.xy / (n.z + 1.0);
    enc /= scale;
    return enc * 0.5 + 0.5;
}

vec2 encodeDepth(float v)
{
    vec2 enc = fract(vec2(1.0, 255.0) * v);
    enc.x -= enc.y * (1.0 / 255.0);
    return enc;
}

void main()
{
    vec3 n = normalize(viewNormal);
    float depth = clamp(viewDepth / farPlane, 0.0, 0.999);
    finalColor = vec4(encodeNormal(n), encodeDepth(depth));
}
