#include "attributes.glsl"
#include "pass.glsl"

#ifdef Skinned
uniform vec4 uBones[MostBones * 3];
#else
uniform mat4 uToWorld;
uniform mat4 uNormalToWorld;
#endif
uniform vec4 uColor;
uniform vec4 uEmission;
uniform mat4 uProbe; // see ProbeGrid
uniform vec4 uLightmapPlace;

out vec4 vColor;
out vec2 vUv;
out vec3 vFromEye;
out vec3 vNormal;
out vec3 vLight;
out vec3 vBackLight;
out vec3 vMapped; // the place in the lightmap, and how much sun it is that a shadow there takes away

// A low sun only grazes the ground. Bending its light a little round the edge keeps floors warm.
const float SunWrap = 0.12;

// And floors take more of it than they would, or the long shadows on them would hardly show.
const float FloorBoost = 1.2;

// How much brighter the ambient light is from the sun's side of the sky: it gives shaded walls their shape.
const float AmbientLean = 0.22;

float sunOn(vec3 normal)
{
    float share = (dot(normal, toSun) + SunWrap) / (1.0 + SunWrap);
    return clamp(share * (1.0 + FloorBoost * max(normal.y, 0.0)), 0.0, 1.0);
}

vec3 lightOn(vec3 normal)
{
#ifdef Lightmapped
    return sunLight * sunOn(normal) * (1.0 - baked.x) + uEmission.rgb;
#else
    vec4 probe = max(uProbe * vec4(normal, 1.0), 0.0);
    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) * (1.0 + AmbientLean * dot(normal, toSun));
    return ambient + probe.rgb + sunLight * sunOn(normal) * mix(1.0, probe.a, baked.x) + uEmission.rgb;
#endif
}

#ifdef Skinned
vec4 blendedRow(int row)
{
#ifdef TwoBones
    ivec2 at = ivec2(aBones.xy) * 3 + row;
    return mat2x4(uBones[at.x], uBones[at.y]) * aWeights.xy;
#else
    ivec4 at = ivec4(aBones) * 3 + row;
    return mat4(uBones[at.x], uBones[at.y], uBones[at.z], uBones[at.w]) * aWeights;
#endif
}
#endif

void main()
{
#ifdef Skinned
    mat3x4 pose = mat3x4(blendedRow(0), blendedRow(1), blendedRow(2));
    vec3 position = vec4(aPosition, 1.0) * pose;
    vec3 normal = normalize(vec4(aNormal, 0.0) * pose);
#else
    vec3 position = (uToWorld * vec4(aPosition, 1.0)).xyz;
    vec3 normal = normalize(mat3(uNormalToWorld) * aNormal);
#endif

    gl_Position = viewProjection * vec4(position, 1.0);
    vColor = aColor * uColor;
    vUv = aUv;
    vFromEye = position - eye;
    vNormal = normal;
    vLight = lightOn(normal);
    vBackLight = lightOn(-normal);
#ifdef DoubleSided
    normal = faceforward(normal, vFromEye, normal);
#endif
    vMapped = vec3(aLightmapUv * uLightmapPlace.xy + uLightmapPlace.zw, sunOn(normal) * baked.x);

#if !defined(Transparent) && !defined(Additive) && !defined(Cutout)
    // A solid surface has no other use for alpha: what a vertex lacks of it is a light of its own.
    vLight += 1.0 - aColor.a;
#endif
}
