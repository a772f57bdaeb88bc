#version 330

in vec3 fragPosition;
in vec3 fragNormal;

uniform vec4 colDiffuse;
uniform vec3 emission;
uniform vec3 sunDirection;   // where the sunlight travels
uniform vec3 sunColor;       // colour times intensity
uniform vec3 ambientColor;
uniform vec3 skyColor;
uniform vec3 viewPosition;
uniform vec3 fogColor;
uniform vec4 fogParams;      // mode (0 none, 1 linear, 2 exp, 3 exp2), start, end, density
uniform float wetness;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 toView = viewPosition - fragPosition;
    float distance = length(toView);
    vec3 viewDir = toView / max(distance, 0.0001);

    // Sky light from above, a little bounce from below, and the sun.
    vec3 ambient = ambientColor * mix(0.6, 1.15, 0.5 + 0.5 * n.y);
    float diffuse = max(dot(n, -sunDirection), 0.0);
    vec3 base = colDiffuse.rgb;

    // Wet ground is darker and mirrors the sky and the sun at grazing angles.
    float wet = wetness * smoothstep(0.7, 1.0, n.y);
    base *= 1.0 - 0.5 * wet;
    vec3 color = base * (ambient + sunColor * diffuse);
    if (wet > 0.0)
    {
        vec3 halfway = normalize(-sunDirection + viewDir);
        float spec = pow(max(dot(n, halfway), 0.0), 48.0);
        float fresnel = pow(1.0 - max(dot(n, viewDir), 0.0), 4.0);
        color += wet * (skyColor * fresnel * 0.45 + sunColor * spec * 0.35);
    }
    color += emission;

    float fog = 0.0;
    if (fogParams.x > 0.5 && fogParams.x < 1.5) fog = clamp((distance - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
    else if (fogParams.x > 1.5 && fogParams.x < 2.5) fog = 1.0 - exp(-fogParams.w * distance);
    else if (fogParams.x > 2.5) { float d = fogParams.w * distance; fog = 1.0 - exp(-d * d); }
    finalColor = vec4(mix(color, fogColor, fog), colDiffuse.a);
}
