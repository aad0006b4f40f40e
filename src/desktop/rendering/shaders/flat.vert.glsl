#include "attributes.glsl"

// A pixel's width and height in clip space.
uniform vec4 uPixelSize;

out vec4 vColor;
out vec2 vUv;

void main()
{
    gl_Position = vec4(aPosition.xy * uPixelSize.xy - 1.0, 0.0, 1.0);
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vUv = aUv;
}
