#extension GL_EXT_texture_array : require

// Every page, one to a layer or several; the only texture unit, which samplers read unless told otherwise.
uniform sampler2DArray pages;

varying vec3 vUv; // The layer last.
varying vec4 vColor; // Premultiplied, like the pages.
varying vec3 vShading; // Gray, flash, glyph edge.

#ifdef SOFT
// Copies of the backdrop beside the picture read the last halving, so that the picture stands out as the place to look.
const float bias = 2.0;
#else
// The bias keeps the full-size page, which is sharper, down to about two fifths of its size.
const float bias = -0.75;
#endif

void main()
{
  vec4 texel = texture2DArray(pages, vUv, bias);

#ifdef PLAIN
  // For quads without glyph edge, gray or flash, where the rest would change nothing: a software driver pays for every step.
  gl_FragColor = texel * vColor;
#else
  // A glyph's edge is one pixel of the window wide, whatever the size of the text.
  float perPixel = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 0.004);
  float coverage = clamp((texel.a - vShading.z) / perPixel + 0.5, 0.0, 1.0) * step(0.002, texel.a);
  vec4 shade = (vShading.z > 0.0 ? vec4(coverage) : texel) * vColor;

  shade.rgb = mix(shade.rgb, vec3(dot(shade.rgb, vec3(0.299, 0.587, 0.114))), vShading.x);
  gl_FragColor = vec4(mix(shade.rgb, shade.aaa, vShading.y), shade.a);
#endif
}
