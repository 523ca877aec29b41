uniform vec4 posFixup; // Set by the device: y is -1 when drawing into a texture.

attribute vec2 position; // Screen points.
attribute vec2 uv;
attribute vec4 color;
attribute vec4 shading; // Gray, flash, glyph edge, page slot.

varying vec2 vUv;
varying vec4 vColor;
varying vec4 vShading;

void main()
{
  vec2 clip = position / vec2(540.0, 960.0) - 1.0;
  gl_Position = vec4(clip.x, clip.y * posFixup.y, 0.0, 1.0);
  vUv = uv;
  vColor = vec4(color.rgb * color.a, color.a);
  vShading = vec4(shading.xyz, shading.w * 255.0);
}
