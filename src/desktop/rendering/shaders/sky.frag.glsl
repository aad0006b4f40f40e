#include "pass.glsl"

in vec3 vDirection;

out vec4 oColor;

// Heights are sines of the angle above the horizon.
const float FarGlowHeight = 0.32;
const float SunGlowHeight = 0.62;
const float ZenithStart = 0.1;
const float ZenithHeight = 0.85;
const float HazeHeight = 0.05;

// Measured as one minus the cosine of the angle from the sun's centre.
const float DiscSize = 0.00055;
const float DiscEdge = 0.00007;
const float HaloSize = 0.012;
const vec3 DiscColor = vec3(1.0, 0.99, 0.9);

const float CloudBase = 0.05;
const float CloudTop = 0.5;
const float CloudOpacity = 0.6;

// Like a sine with a period of 1, from 0 to 1, at a fraction of the cost.
vec3 waves(vec3 x)
{
    vec3 ramp = abs(fract(x) * 2.0 - 1.0);
    return ramp * ramp * (3.0 - 2.0 * ramp);
}

// Long thin streaks: a few waves that bend one another, stretched along the horizon.
float clouds(vec3 direction, float height)
{
    vec3 along = direction.x * vec3(0.9, -1.7, 2.9) + direction.z * vec3(1.3, 1.1, -2.3);
    vec3 bend = waves(along + height * vec3(2.0, 5.0, 11.0));
    vec3 streaks = waves(sqrt(height) * vec3(7.0, 17.0, 3.1) + bend * vec3(0.35, 0.6, 0.5) + direction.xzx * 0.6);
    float density = dot(streaks, vec3(0.42, 0.2, 0.18)) + dot(bend, vec3(0.1, 0.14, 0.08));
    float band = smoothstep(CloudBase, CloudBase * 2.0, height) * (1.0 - smoothstep(CloudBase, CloudTop, height));
    return smoothstep(0.68, 0.86, density) * band * CloudOpacity;
}

void main()
{
    vec3 direction = normalize(vDirection);
    float height = max(direction.y, 0.0);
    float towardsSun = sunward(direction);
    vec3 low = horizonColor(towardsSun);

    float glow = 1.0 - min(height / mix(FarGlowHeight, SunGlowHeight, towardsSun), 1.0);
    vec3 color = mix(mix(midSky, zenith, smoothstep(ZenithStart, ZenithHeight, height)), low, glow * glow);
    color = mix(color, mix(low, midSky, 0.25) * 1.08, clouds(direction, height));

    // The sun sinks into the haze, which leaves the horizon itself exactly the colour of the fog.
    float aboveHaze = min(height / HazeHeight, 1.0);
    float fromSun = 1.0 - dot(direction, toSun);
    float halo = HaloSize / (HaloSize + fromSun) * aboveHaze;
    color += sunColor.rgb * halo * (1.15 - color * 0.75) * 0.8;
    color = mix(color, DiscColor, clamp((DiscSize - fromSun) / DiscEdge, 0.0, 1.0) * aboveHaze * sunColor.a);

    // Half a step of noise hides the bands of so slow a gradient.
    float noise = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    oColor = vec4(color + noise / 255.0, 1.0);
}
