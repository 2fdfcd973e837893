// What every shader knows about the frame. FrameUniforms.cs has the same fields in the same order.
layout(std140) uniform Frame {
    mat4 worldToClip;
    mat4 worldToShadow;
    mat4 worldToLand;
    vec4 eye;        // xyz: the camera; w: the time in seconds
    vec4 toSun;      // xyz: unit direction; w: half a shadow texel
    vec4 sunColor;   // a: how much of it clouds take
    vec4 skyColor;   // a: wind, in metres
    vec4 bounceColor;
    vec4 rimColor;
    vec4 hazeColor;
    vec4 hazeRange;  // x: start; y: 1 / length; z: number of point lights
    vec4 lightPlaces[MAX_LIGHTS]; // w: 1 / range squared
    vec4 lightColors[MAX_LIGHTS];
};
