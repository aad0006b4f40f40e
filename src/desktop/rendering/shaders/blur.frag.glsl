#include "post.glsl"

// How far the four taps lie from the centre, the share of the result that is written, and the glow's threshold.
uniform vec4 uBlur;

vec4 tap(vec2 uv)
{
    vec4 color = texture(uSource, uv);
#if defined(Bloom)
    // Halfway between luma and the strongest channel, so that a red sign glows and sunlit sand does not.
    float brightness = 0.5 * (luma(color.rgb) + max(color.r, max(color.g, color.b)));
    float excess = max(brightness - uBlur.w, 0.0) / (1.0 - uBlur.w);
    return vec4(color.rgb * color.rgb * (excess * excess), 1.0);
#elif defined(DepthOfField)
    // Weighted, so that what is sharp leaves no halo in the blur behind it.
    return vec4(color.rgb, 1.0) * defocus(uv);
#else
    return color;
#endif
}

void main()
{
    vec2 across = vec2(uBlur.x, -uBlur.y);
    vec4 sum = tap(vUv + uBlur.xy) + tap(vUv - uBlur.xy) + tap(vUv + across) + tap(vUv - across);
    oColor = sum * (0.25 * uBlur.z);
}
