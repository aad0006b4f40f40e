uniform sampler2D uTexture;

in vec4 vColor;
in vec2 vUv;

out vec4 oColor;

void main()
{
#if defined(DistanceField)
    // The edge is softened over one pixel of the screen, whatever size the shape is drawn at.
    float inside = texture(uTexture, vUv).a - 0.5;
    float perPixel = max(length(vec2(dFdx(inside), dFdy(inside))), 1e-4);
    oColor = vColor * clamp(inside / perPixel + 0.5, 0.0, 1.0);
#elif defined(Textured)
    oColor = vColor * texture(uTexture, vUv);
#else
    oColor = vColor;
#endif
}
