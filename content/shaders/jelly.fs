#version 330

// Glossy jelly: wrapped diffuse (light seems to pass into the body), a tight highlight over a
// broad sheen, and a bright rim where the surface turns away from the eye.
in vec3 fragPosition;
in vec3 fragNormal;
#ifdef VERTEX_COLORS
in vec2 fragTexCoord;
in vec4 fragColor;
#endif

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 lightDir;      // the way the light travels
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform vec3 viewPos;
uniform vec3 emission;
uniform int surface;        // 0 opaque, 1 fade (all of it fades), 2 transparent (highlights stay)

out vec4 finalColor;

void main()
{
#ifdef VERTEX_COLORS
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
#else
    // Meshes are drawn with the blank white texture, and without colours a vertex is white.
    vec4 base = colDiffuse;
#endif
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 l = normalize(-lightDir);
    vec3 v = normalize(viewPos - fragPosition);
    vec3 h = normalize(l + v);

    float wrapped = clamp((dot(n, l) + 0.45) / 1.45, 0.0, 1.0);
    vec3 body = base.rgb * (ambientColor + lightColor * wrapped);
    // Thicker jelly looks deeper: darken and saturate slightly where the light does not reach.
    body = mix(body, body * base.rgb * 1.15, (1.0 - wrapped) * 0.35);

    // Whole and half powers as products: a software rasteriser runs pow() as a log and an exponential.
    float nh = max(dot(n, h), 0.0);
    float nh2 = nh * nh;
    float nh8 = nh2 * nh2 * nh2 * nh2;
    float nh16 = nh8 * nh8;
    float nh64 = nh16 * nh16 * nh16 * nh16;
    float spec = nh64 * nh16 * nh8 * nh2 * 0.6 + nh16 * 0.22; // nh^90 and nh^16
    // A soft sky sheen on faces that look up, so flat tops read as wet and glossy.
    float up = clamp(n.y, 0.0, 1.0);
    float edge = 1.0 - max(dot(n, v), 0.0);
    float sky = up * up * up * pow(edge, 1.2) * 0.22;
    float rim = edge * edge * sqrt(edge); // edge^2.5

    vec3 color = body + lightColor * spec + vec3(sky) + mix(base.rgb, vec3(1.0), 0.6) * rim * 0.3 + emission;
    float alpha = base.a;
    if (surface == 2) alpha = clamp(alpha + spec + rim * 0.15, 0.0, 1.0);
    finalColor = vec4(color, alpha);
}
