// The steps of the bloom effect, each over its whole target: EXTRACT, BLUR along one axis, and else the view laid in with its glow.

VARYING vec2 at;

#ifdef VERTEX
layout(location = 0) in vec3 position;

void main()
{
    at = position.xy + 0.5;
    gl_Position = vec4(position.xy * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D picture, view;
uniform vec4 settings; // the step between samples, the threshold, the gain
out vec4 result;

vec3 pair(vec2 offset)
{
    return texture(picture, at + offset).rgb + texture(picture, at - offset).rgb;
}

void main()
{
#if defined(EXTRACT)
    vec3 color = (pair(settings.xy) + pair(vec2(settings.x, -settings.y))) * 0.25;
    result = vec4(color * max(dot(color, vec3(0.5, 0.4, 0.1)) - settings.z, 0.0) * settings.w, 1.0);
#elif defined(BLUR)
    result = vec4(pair(settings.xy * 0.67) * 0.26 + pair(settings.xy * 2.45) * 0.165 + pair(settings.xy * 4.4) * 0.075, 1.0);
#else
    // Part of the glow covers the view instead of adding to it, so that pale colours do not burn out.
    vec3 glow = texture(picture, at).rgb;
    result = vec4(glow + texture(view, at).rgb * (1.0 - min(glow.r, min(glow.g, glow.b)) * 0.7), 1.0);
#endif
}
#endif
