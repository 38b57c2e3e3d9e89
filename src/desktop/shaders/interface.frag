flat in vec4 color;

// Zero for a picture. For a letter, the value that its distance field has at its edge.
flat in float edge;

in vec2 uv;

uniform sampler2D picture;

out vec4 pixel;

// Leaning towards the larger mipmap keeps a shrunken sprite crisp.
const float SHARPENING = -0.35;

void main() {
    vec4 texel = texture(picture, uv, SHARPENING);
    float perPixel = max(length(vec2(dFdx(texel.r), dFdy(texel.r))), 1e-4);
    pixel = color * (edge > 0.0 ? vec4(clamp(0.5 + (texel.r - edge) / perPixel, 0.0, 1.0)) : texel);
}
