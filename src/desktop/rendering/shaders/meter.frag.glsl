#include "post.glsl"

// The least and the most luminance, the neutral grey, and the share of the change that this frame makes up.
uniform vec4 uMeter;

const int Taps = 12;
const float Darkest = 0.05;

// Draws a single pixel: what the picture's colours are to be multiplied by.
void main()
{
    // The mean of the logarithms, which a small bright lamp cannot pull far.
    float sum = 0.0;
    for (int i = 0; i < Taps * Taps; i++)
    {
        vec2 uv = (vec2(i % Taps, i / Taps) + 0.5) / float(Taps);
        sum += log2(max(luma(textureLod(uSource, uv, 0.0).rgb), Darkest));
    }

    float grey = exp2(sum / float(Taps * Taps)) / uMeter.z;
    float gain = inversesqrt(clamp(grey * grey, uMeter.x, uMeter.y));
    oColor = vec4(vec3(gain), 1.0) * uMeter.w;
}
