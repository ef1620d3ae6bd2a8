// Sprites and glyphs. A rounded edge is cut from its distance function, so it is crisp at any resolution.

VARYING vec2 pictureUv;
VARYING vec4 shade;
VARYING vec4 place; // from the sprite's centre, then in the world
flat VARYING vec2 halfSize;
flat VARYING vec3 shape; // corner radius, rim width, softness

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 box;
layout(location = 4) in vec3 edge;
uniform mat4 viewProjection;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    pictureUv = uv;
    shade = vec4(color.rgb * color.a, color.a);
    place = vec4(box.xy, position.xy);
    halfSize = box.zw;
    shape = edge;
}
#else
uniform sampler2D picture;
uniform vec4 clipArea;
out vec4 result;

void main()
{
    vec2 corner = abs(place.xy) - halfSize + shape.x;
    float inside = shape.x - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
    float pixel = max(length(dFdx(place.xy)), 1e-6);
    float cover = shape.z > 0.0 ? smoothstep(0.0, shape.z, inside) : clamp(inside / pixel + 0.5, 0.0, 1.0);
    cover *= shape.y > 0.0 ? clamp((shape.y - inside) / pixel + 0.5, 0.0, 1.0) : 1.0;
    cover = halfSize.x > 0.0 ? cover : 1.0;

    vec2 unclipped = step(clipArea.xy, place.zw) * step(place.zw, clipArea.zw);
    result = shade * (cover * unclipped.x * unclipped.y);
#ifdef TEXTURED
    result *= texture(picture, pictureUv, -0.5);
#endif
}
#endif
