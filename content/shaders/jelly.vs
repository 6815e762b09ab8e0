#version 330

// Lit jelly: positions and normals go to world space for the fragment stage's lighting.
// Built twice: with VERTEX_COLORS for meshes that carry colours, and without, which leaves two
// varyings out (a software rasteriser sets up every varying of every triangle).
in vec3 vertexPosition;
in vec3 vertexNormal;
#ifdef VERTEX_COLORS
in vec2 vertexTexCoord;
in vec4 vertexColor;
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 fragPosition;
out vec3 fragNormal;
#ifdef VERTEX_COLORS
out vec2 fragTexCoord;
out vec4 fragColor;
#endif

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = vertexNormal;
#ifdef VERTEX_COLORS
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
#endif
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
