// Depth alone, for the shadow map.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 4) in mat4 world;
uniform mat4 viewProjection;

void main()
{
    gl_Position = viewProjection * (world * vec4(position, 1.0));
}
#else
void main()
{
}
#endif
