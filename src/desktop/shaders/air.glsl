// What lies between a surface and the eye or the sun: haze and shadow.

uniform sampler2DShadow shadowMap;
uniform vec4 hazeColor;

// Scale and offset that turn depth into the share of haze (xy) and of faded shadow (zw).
uniform vec4 fades;

in vec3 shadowPoint;
in float depth;

float haze()
{
    float share = clamp(depth * fades.x + fades.y, 0.0, 1.0);
    return share * (2.0 - share);
}

// From 0 in full shadow to 1 in the sun. The map compares the four nearest texels and blends their answers.
float sunShare()
{
    return max(textureLod(shadowMap, shadowPoint, 0.0), min(depth * fades.z + fades.w, 1.0));
}
