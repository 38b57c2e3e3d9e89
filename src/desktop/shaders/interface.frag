flat in vec4 color;

// Zero for a picture. For a letter, the value that its distance field has at its edge.
flat in float edge;

in vec2 uv;

uniform sampler2D picture;

out vec4 pixel;

// Leaning towards the larger mipmaps keeps a shrunken sprite crisp, and a small letter's thin strokes whole.
const float PICTURE_BIAS = -0.35;
const float LETTER_BIAS = -2.0;

void main() {
    bool isLetter = edge > 0.0;
    vec4 texel = texture(picture, uv, isLetter ? LETTER_BIAS : PICTURE_BIAS);
    float texelsPerPixel = length(dFdx(uv)) * float(textureSize(picture, 0).x);
    float pixelsInside = (texel.r - edge) * FIELD_TEXELS / texelsPerPixel;
    pixel = color * (isLetter ? vec4(clamp(0.5 + pixelsInside, 0.0, 1.0)) : texel);
}
