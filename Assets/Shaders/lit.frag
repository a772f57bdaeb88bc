#version 330

// Variants: the host puts FOG_MODE (0 none, 1 linear, 2 exp, 3 exp2) and WET (0 or 1) before this line per scene,
// so a scene runs no fog or wet-ground work it does not use.
#ifndef FOG_MODE
#define FOG_MODE 0
#endif
#ifndef WET
#define WET 0
#endif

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
uniform vec4 fogParams;      // mode, start, end, density
uniform float wetness;

out vec4 finalColor;

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;

    // Sky light from above, a little bounce from below, and the sun.
    vec3 ambient = ambientColor * (0.875 + 0.275 * n.y);
    float diffuse = max(dot(n, -sunDirection), 0.0);
    vec3 base = colDiffuse.rgb;
#if WET
    vec3 toView = viewPosition - fragPosition;
    vec3 viewDir = normalize(toView);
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
#else
    vec3 color = base * (ambient + sunColor * diffuse);
#endif
    color += emission;

#if FOG_MODE == 1
    float fog = clamp((distance(viewPosition, fragPosition) - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
    color = mix(color, fogColor, fog);
#elif FOG_MODE == 2
    color = mix(color, fogColor, 1.0 - exp(-fogParams.w * distance(viewPosition, fragPosition)));
#elif FOG_MODE == 3
    float d = fogParams.w * distance(viewPosition, fragPosition);
    color = mix(color, fogColor, 1.0 - exp(-d * d));
#endif
    finalColor = vec4(color, colDiffuse.a);
}
