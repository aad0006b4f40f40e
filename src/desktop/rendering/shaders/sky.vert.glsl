#include "pass.glsl"

out vec3 vDirection;

// One triangle over the whole view, on the far plane.
void main()
{
    vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
    vDirection = viewForward + viewRight * corner.x + viewUp * corner.y;
}
