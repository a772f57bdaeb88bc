#version 330

// A gradient from the top of the view down to the horizon line, then the ground colour (the fog's) below it.
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 below;
uniform vec3 rows;   // horizon and gradient start, in pixels from the top, and the view's height

out vec4 finalColor;

void main()
{
    float y = rows.z - gl_FragCoord.y;
    vec3 color = y >= rows.x ? below : mix(skyTop, skyHorizon, clamp((y - rows.y) / max(rows.x - rows.y, 1.0), 0.0, 1.0));
    finalColor = vec4(color, 1.0);
}
