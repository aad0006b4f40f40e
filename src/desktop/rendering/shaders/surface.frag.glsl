#include "pass.glsl"

uniform sampler2D uTexture;
uniform sampler2D uLightmap;

// The linker drops what a variant does not read, and with it the vertex shader's work for it.
in vec4 vColor;
in vec2 vUv;
in vec3 vFromEye;
in vec3 vNormal;
in vec3 vLight;
in vec3 vBackLight;
in vec3 vMapped;

out vec4 oColor;

// How quickly fog thins with the angle above the horizon, and how much of it stays however high one looks.
const float FogThinning = 5.0;
const float HighFog = 0.55;

#if LightCount > 0
// For each light: its place and one over its range squared, then its light.
uniform vec4 uLights[LightCount * 2];

// Lets a lamp reach a little past the surfaces that face it, as its bounced light would.
const float LampWrap = 0.2;

// For each pixel, because a pool of light is often smaller than the triangle that it lies on.
vec3 lampLight(vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < LightCount; i++)
    {
        vec3 toLamp = uLights[i * 2].xyz - eye - vFromEye;
        float squared = dot(toLamp, toLamp) + 1e-4;
        float fade = max(1.0 - squared * uLights[i * 2].w, 0.0);
        float facing = max(mix(dot(normal, toLamp) * inversesqrt(squared), 1.0, LampWrap), 0.0);
        sum += uLights[i * 2 + 1].rgb * (fade * fade * facing);
    }

    return sum;
}
#endif

vec3 shade()
{
#ifdef DoubleSided
    vec3 light = gl_FrontFacing ? vLight : vBackLight;
    vec3 normal = gl_FrontFacing ? vNormal : -vNormal;
#else
    vec3 light = vLight;
    vec3 normal = vNormal;
#endif
#ifdef Lightmapped
    vec4 mapped = texture(uLightmap, vMapped.xy);
    light += mapped.rgb * mapped.rgb * LightmapRange + sunLight * (mapped.a * vMapped.z);
#endif
#if LightCount > 0
    light += lampLight(normal);
#endif
    return sqrt(light);
}

void main()
{
    // Where the surface blends, colours are multiplied by their alpha; a texture's are already.
#if defined(Transparent) || defined(Additive)
    vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
#elif defined(Cutout)
    vec4 color = vColor;
#else
    vec4 color = vec4(vColor.rgb, 1.0);
#endif

#ifdef Textured
    vec4 texel = texture(uTexture, vUv);
#if defined(Transparent) || defined(Additive)
    color *= texel;
#elif defined(Cutout)
    color *= vec4(texel.rgb / max(texel.a, 0.01), texel.a);
#else
    color.rgb *= texel.rgb;
#endif
#endif

#ifdef Cutout
    if (color.a < 0.5)
    {
        discard;
    }

    color.a = 1.0;
#endif

#ifdef Lit
    color.rgb *= shade();
#endif

#ifdef Additive
    color.a = 0.0;
#endif

#ifdef Fogged
    float away = length(vFromEye);
    vec3 direction = vFromEye / away;
    float clear = 1.0 - clamp((away - fog.x) * fog.y, 0.0, 1.0);
    float amount = (1.0 - clear * clear) * clamp(1.0 - direction.y * FogThinning, HighFog, 1.0);
    color.rgb = mix(color.rgb, horizonColor(sunward(direction)) * color.a, amount);
#endif

    oColor = color;
}
