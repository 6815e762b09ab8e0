#version 330

// Shows a depth texture as grey levels: the stored window depth back to a distance from the
// camera, near bright and far (or nothing drawn) black.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform float nearPlane;
uniform float farPlane;

out vec4 finalColor;

void main()
{
    float d = texture(texture0, fragTexCoord).r;
    float ndc = d * 2.0 - 1.0;
    float distance = 2.0 * nearPlane * farPlane / (farPlane + nearPlane - ndc * (farPlane - nearPlane));
    float grey = 1.0 - clamp((distance - nearPlane) / (farPlane - nearPlane), 0.0, 1.0);
    finalColor = vec4(vec3(grey), 1.0);
}
