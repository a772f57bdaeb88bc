#version 330

// The sky is one quad given in clip space at the far plane, so it only fills what the world left empty.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
