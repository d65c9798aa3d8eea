// Copies a picture, blurring each pixel along the edge that runs through it.
varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
// Everything the filter reads lies within a pixel's eight neighbours. Read once each and blended here, they cost a
// software renderer far less than the six filtered samples that would read them over again. The picture is sampled
// nearest, so each read is one whole pixel, and its edge clamps those beyond the border: a software renderer does
// that in its sampler faster than the shader could work out and fetch each pixel's place.
void main()
{
    vec4 sw = textureOffset(picture, uv, ivec2(-1, -1));
    vec4 s = textureOffset(picture, uv, ivec2(0, -1));
    vec4 se = textureOffset(picture, uv, ivec2(1, -1));
    vec4 w = textureOffset(picture, uv, ivec2(-1, 0));
    vec4 c = texture(picture, uv);
    vec4 e = textureOffset(picture, uv, ivec2(1, 0));
    vec4 nw = textureOffset(picture, uv, ivec2(-1, 1));
    vec4 n = textureOffset(picture, uv, ivec2(0, 1));
    vec4 ne = textureOffset(picture, uv, ivec2(1, 1));

    // The brightness at each corner of the pixel, as the mean of the four pixels that meet there.
    float lc = luma(c.rgb), ls = luma(s.rgb), lw = luma(w.rgb), le = luma(e.rgb), ln = luma(n.rgb);
    float upperRight = (lc + le + ln + luma(ne.rgb)) * 0.25;
    float lowerLeft = (lc + lw + ls + luma(sw.rgb)) * 0.25;
    float upperLeft = (lc + lw + ln + luma(nw.rgb)) * 0.25;
    float lowerRight = (lc + le + ls + luma(se.rgb)) * 0.25;
    float rising = upperRight - lowerLeft;
    float falling = upperLeft - lowerRight;
    vec2 along = vec2(rising + falling, falling - rising);
    along *= 0.75 / (length(along) + 0.03);

    // The mean of bilinear samples a step either way along the edge, weighted pixel by pixel.
    vec3 x = vec3(max(-along.x, 0.0), 1.0 - abs(along.x), max(along.x, 0.0));
    vec3 y = vec3(max(-along.y, 0.0), 1.0 - abs(along.y), max(along.y, 0.0));
    vec3 below = 0.5 * (x * y.x + x.zyx * y.z);
    vec3 level = x.yyy * y.y;
    vec3 above = 0.5 * (x * y.z + x.zyx * y.x);
    level.xz = 0.5 * (x.xz + x.zx) * y.y;
    result = below.x * sw + below.y * s + below.z * se + level.x * w + level.y * c + level.z * e + above.x * nw
        + above.y * n + above.z * ne;
}
#endif
