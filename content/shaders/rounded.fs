#version 330

// One quad per quarter of a rounded rectangle instead of forty-odd triangles. fragTexCoord is the
// point's offset from the quarter's corner centre in corner radii (<= 0 on the straight parts).
// The outline is the one the triangle shapes have: the arc as nine 10-degree chords.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec2 d = fragTexCoord;
    if (d.x > 0.0 && d.y > 0.0)
    {
        float chord = cos(radians(5.0));
        for (int k = 0; k < 9; k++)
        {
            float a = radians(5.0 + 10.0 * float(k));
            if (dot(d, vec2(cos(a), sin(a))) > chord) discard;
        }
    }
    finalColor = fragColor * colDiffuse;
}
