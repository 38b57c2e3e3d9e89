// Colours come out multiplied by their alpha, so one blend mode serves both covering and adding.

uniform sampler2D picture;

// x: 1 to cover what lies behind, 0 to add light to it.
uniform vec4 coverage;

in vec4 shadedColor;
in vec3 sunlitColor;
in vec2 texturePoint;

out vec4 pixel;

void main()
{
#ifdef DEPTH_ONLY
    pixel = vec4(0.0);
#else
    vec4 color = shadedColor;
#ifndef UNLIT
    color.rgb += sunlitColor * sunShare();
#endif
    color.rgb *= color.a;
#ifdef TEXTURED
    color *= texture(picture, vec2(texturePoint.x, 1.0 - texturePoint.y));
#endif
    color.a *= coverage.x;
    pixel = vec4(mix(color.rgb, hazeColor.rgb * color.a, haze()), color.a);
#endif
}
