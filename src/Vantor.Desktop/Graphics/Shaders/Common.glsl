// Precedes every program. All colours that leave a program are premultiplied by their alpha.
#ifdef VERTEX
#define varying out
#else
#define varying in
out vec4 result;
#endif

uniform sampler2D picture;
uniform float time;

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

vec4 finish(vec4 color, float sweep)
{
#ifdef GREY
    color.rgb = vec3(luma(color.rgb));
#endif
#ifdef HOLOGRAM
    float phase = sweep * 5.0 - time * 2.0;
    vec3 rainbow = 0.5 + 0.5 * cos(phase + vec3(0.0, 2.1, 4.2));
    float glint = smoothstep(0.92, 1.0, sin(phase * 0.5));
    color.rgb += (color.a - color.rgb) * (rainbow * 0.7 + glint * 0.3) * min(luma(color.rgb) * 1.6, 1.0);
    color.rgb *= 0.85 + 0.15 * rainbow;
#endif
    return color;
}
