// What the steps of post-processing share.
uniform sampler2D uSource;
uniform sampler2D uDepth;

// The far plane's depth less the depth of the focus, inverted; and the share of the blur that the aperture lets show.
uniform vec4 uFocus;

in vec2 vUv;

out vec4 oColor;

float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// 0 up to the focus, rising towards the horizon. Stored depth runs with one over the distance, just as a lens's blur.
float defocus(vec2 uv)
{
    float beyond = clamp(1.0 - (1.0 - texture(uDepth, uv).r) * uFocus.x, 0.0, 1.0);
    return min(beyond * beyond * uFocus.y, 1.0);
}
