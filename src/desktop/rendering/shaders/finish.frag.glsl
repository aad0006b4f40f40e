#include "post.glsl"

uniform sampler2D uGlow;
uniform sampler2D uBlurred;
uniform sampler2D uExposure;

// A pixel's width and height in the source.
uniform vec4 uPixelSize;

// Of the bloom and of the chromatic aberration.
uniform vec4 uIntensities;

// Contrast, saturation and vignette; what black becomes; what white becomes.
uniform vec4 uGrading[3];

// How far along an edge the smoothing reaches, in pixels, and the least contrast that counts as an edge.
const float EdgeReach = 3.0;
const float LeastEdge = 0.04;

// How far red and blue move at full intensity, in the middle of the picture's side, as a share of its size.
const float FringeWidth = 0.005;

vec3 source(vec2 offset)
{
    return texture(uSource, vUv + offset).rgb;
}

// Finds the direction of the edge through this pixel from the luma at its corners, and blurs along it.
vec3 smoothEdge(vec3 center)
{
    vec2 up = uPixelSize.xy * 0.5;
    vec2 down = vec2(up.x, -up.y);
    vec4 corners = vec4(luma(source(-up)), luma(source(down)), luma(source(-down)), luma(source(up)));
    vec2 lows = min(corners.xy, corners.zw);
    vec2 highs = max(corners.xy, corners.zw);
    float low = min(min(lows.x, lows.y), luma(center));
    float high = max(max(highs.x, highs.y), luma(center));

    vec2 along = vec2(dot(corners, vec4(-1.0, -1.0, 1.0, 1.0)), dot(corners, vec4(1.0, -1.0, 1.0, -1.0)));
    along /= min(abs(along.x), abs(along.y)) + LeastEdge * 0.5;
    along = clamp(along, -2.0 * EdgeReach, 2.0 * EdgeReach) * up;
    vec3 near = 0.5 * (source(along / 3.0) + source(-along / 3.0));
    vec3 far = 0.5 * near + 0.25 * (source(along) + source(-along));

    // The long reach has left the edge if it finds what the neighbours do not have.
    vec3 smoothed = luma(far) < low || luma(far) > high ? near : far;
    return high - low < LeastEdge ? center : smoothed;
}

vec3 grade(vec3 color, float fromCenter)
{
    color = min(color, 1.0);
    color = mix(color, color * color * (3.0 - 2.0 * color), uGrading[0].x);
    color = mix(vec3(luma(color)), color, uGrading[0].y);
    return mix(uGrading[1].rgb, uGrading[2].rgb, color) * (1.0 - uGrading[0].z * fromCenter * fromCenter);
}

void main()
{
    vec2 outward = vUv * 2.0 - 1.0;
    vec3 color = source(vec2(0.0));

#ifdef Fxaa
    color = smoothEdge(color);
#endif

#ifdef ChromaticAberration
    // Blended in over the first pixel, so that the middle of the picture keeps its smoothed edges.
    vec2 shift = outward * dot(outward, outward) * (FringeWidth * uIntensities.y);
    vec2 fringe = vec2(source(-shift).r, source(shift).b);
    color.rb = mix(color.rb, fringe, min(length(shift / uPixelSize.xy), 1.0));
#endif

#ifdef DepthOfField
    vec4 blurred = texture(uBlurred, vUv);
    color = mix(color, blurred.rgb / max(blurred.a, 1e-3), defocus(vUv) * min(blurred.a * 50.0, 1.0));
#endif

#ifdef Bloom
    // Screened on: it fills the room that a colour has left, and so never burns out.
    color += (1.0 - color) * min(texture(uGlow, vUv).rgb * uIntensities.x, 1.0);
#endif

#ifdef AutoExposure
    // Brightening eases off towards white, so that the sky keeps its colours.
    float gain = texelFetch(uExposure, ivec2(0), 0).r;
    color *= gain / (1.0 + max(gain - 1.0, 0.0) * color * color * color);
#endif

#ifdef ColorGrading
    color = grade(color, 0.5 * dot(outward, outward));
#endif

    oColor = vec4(color, 1.0);
}
