#version 330

// Off-screen depth passes: the position, and the view-space normal and distance that the
// depth-and-normals encoding needs (the depth-only pass uses neither).
in vec3 vertexPosition;
in vec3 vertexNormal;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matView;

out vec3 viewNormal;
out float viewDepth;

void main()
{
    vec4 viewPosition = matView * matModel * vec4(vertexPosition, 1.0);
    viewNormal = mat3(matView * matModel) * vertexNormal;
    viewDepth = -viewPosition.z;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
