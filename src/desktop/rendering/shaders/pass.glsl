// What stays the same for all that one camera draws; see PassUniforms.
// A "light" is a colour squared, and can be summed; everything else is a colour as it is shown.
layout(std140) uniform Pass
{
    mat4 viewProjection;
    vec3 eye;
    vec3 viewRight;
    vec3 viewUp;
    vec3 viewForward;
    vec3 toSun;
    vec3 sunLight;
    vec3 skyLight;
    vec3 groundLight;
    vec4 sunColor; // clear while the sun is out
    vec3 zenith;
    vec3 midSky;
    vec3 horizon;
    vec3 farHorizon;
    vec4 fog; // where it starts, and one over its depth
    vec4 baked; // how dark the baked shadows are; with baked light, skyLight and groundLight are black
};

// 1 towards the sun, falling to 0 opposite it.
float sunward(vec3 direction)
{
    float facing = dot(direction, toSun) * 0.5 + 0.5;
    return facing * facing;
}

// Shared by the sky and the fog, so that the ground ends in the very colour with which the sky begins.
vec3 horizonColor(float towardsSun)
{
    return mix(farHorizon, horizon, towardsSun);
}
