uniform vec4 posFixup; // Set by the device: y is -1 when drawing into a texture.

attribute vec2 position; // Screen points.
attribute vec2 uv; // Within the page's layer.
attribute vec4 color;
attribute vec4 shading; // Gray, flash, glyph edge, layer.

varying vec3 vUv; // The layer last.
varying vec4 vColor;
varying vec3 vShading;

void main()
{
  vec2 clip = position / vec2(540.0, 960.0) - 1.0;
  gl_Position = vec4(clip.x, clip.y * posFixup.y, 0.0, 1.0);
  vUv = vec3(uv, shading.w * 255.0);
  vColor = vec4(color.rgb * color.a, color.a);
  vShading = shading.xyz;
}
